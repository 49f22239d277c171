namespace Twinglow.Engine;

/// <summary>The device's clock: the moment with the local time zone's offset, and the local date.</summary>
public interface IClock
{
    /// <summary>Now, as local time with its offset from UTC.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Today's local date.</summary>
    DateOnly Today { get; }
}
