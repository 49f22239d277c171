namespace Twinglow.Engine;

/// <summary>The device's local date.</summary>
public interface IClock
{
    DateOnly Today { get; }
}

public sealed class SystemClock : IClock
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}

public sealed class FixedClock(DateOnly today) : IClock
{
    public DateOnly Today { get; set; } = today;
}
