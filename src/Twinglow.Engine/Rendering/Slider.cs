namespace Twinglow.Engine;

/// <summary>A slider control: a value that the control always keeps within its minimum and maximum.</summary>
public sealed class Slider : Component
{
    private float min, max = 1f, value;

    /// <summary>The image whose fill shows the value.</summary>
    public UIImage? Fill { get; set; }

    public float MinValue
    {
        get => min;
        set { min = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            this.value = max >= min ? Mathf.Clamp(value, min, max) : min;
            if (Fill is not null) Fill.FillAmount = Normalized;
        }
    }

    public float Normalized => max > min ? (value - min) / (max - min) : 0f;
}
