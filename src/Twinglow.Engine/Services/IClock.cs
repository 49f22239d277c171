namespace Twinglow.Engine;

/// <summary>The device's local date.</summary>
public interface IClock
{
    /// <summary>Today's local date.</summary>
    DateOnly Today { get; }
}
