namespace Twinglow.Engine;

/// <summary>The device's local date.</summary>
public interface IClock
{
    DateOnly Today { get; }
}
