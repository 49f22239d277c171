namespace Twinglow.Engine;

/// <summary>A UI rectangle whose lower-left offset from its anchors shifts its object.</summary>
public sealed class UIRect : Component
{
    private Vector2 offsetMin;

    /// <summary>World units per offset unit.</summary>
    public float UnitsPerOffset { get; set; } = 0.05f;

    /// <summary>Lower-left offset; changing it moves the object by the difference.</summary>
    public Vector2 OffsetMin
    {
        get => offsetMin;
        set
        {
            var delta = (value - offsetMin) * UnitsPerOffset;
            offsetMin = value;
            Transform.LocalPosition += new Vector3(delta, 0f);
        }
    }
}
