namespace Twinglow.Engine;

/// <summary>A faulty value as a one-line message shows it: in quotes, cut to a readable length.</summary>
public static class ShownValue
{
    /// <summary>The longest part of a value a message repeats.</summary>
    public const int MaxLength = 80;

    /// <summary><paramref name="value"/> in double quotes, cut as <see cref="Cut"/> does.</summary>
    public static string Quote(string value) => $"\"{Cut(value)}\"";

    /// <summary><paramref name="value"/>, its end replaced by "…" when it is longer than <see cref="MaxLength"/>.</summary>
    public static string Cut(string value)
    {
        if (value.Length <= MaxLength) return value;
        int cut = MaxLength - 1;
        // Never split a surrogate pair.
        if (char.IsHighSurrogate(value[cut - 1])) cut--;
        return $"{value[..cut]}…";
    }
}
