namespace Twinglow.Game.Play;

/// <summary>A label text for a number, rebuilt only when the number changes so per-step refreshes allocate nothing.</summary>
public sealed class NumberText(string prefix = "", string suffix = "")
{
    private int last;
    private string? text;

    public string Of(int value)
    {
        if (text is null || value != last)
        {
            last = value;
            text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        }
        return text;
    }
}
