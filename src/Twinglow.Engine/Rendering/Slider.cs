namespace Twinglow.Engine;

/// <summary>A slider control: a value that the control always keeps within its minimum and maximum.</summary>
public sealed class Slider : Component
{
    private float min, max = 1f, value;

    /// <summary>The image whose fill shows the value.</summary>
    public UIImage? Fill { get; set; }

    /// <summary>Lowest value; setting it clamps the value again.</summary>
    public float MinValue
    {
        get => min;
        set { min = value; Value = this.value; }
    }

    /// <summary>Highest value; setting it clamps the value again.</summary>
    public float MaxValue
    {
        get => max;
        set { max = value; Value = this.value; }
    }

    /// <summary>The value, kept within the bounds (at the minimum when they are crossed); setting it updates the fill.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = max >= min ? Mathf.Clamp(value, min, max) : min;
            if (Fill is not null) Fill.FillAmount = Normalized;
        }
    }

    /// <summary>Where the value sits between the bounds, from 0 to 1 (0 when they are equal or crossed).</summary>
    public float Normalized => max > min ? (value - min) / (max - min) : 0f;
}
