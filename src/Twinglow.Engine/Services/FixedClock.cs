namespace Twinglow.Engine;

/// <summary>A clock that shows the moment it is given; tests move it, and its time zone.</summary>
public sealed class FixedClock : IClock
{
    /// <summary>Noon of <paramref name="today"/> in UTC.</summary>
    public FixedClock(DateOnly today) => Now = Noon(today, TimeSpan.Zero);

    /// <summary>The moment shown, with its offset as the local time zone's.</summary>
    public DateTimeOffset Now { get; set; }

    /// <summary>The local date shown; setting it moves the clock to noon of that date in the same time zone.</summary>
    public DateOnly Today
    {
        get => DateOnly.FromDateTime(Now.DateTime);
        set => Now = Noon(value, Now.Offset);
    }

    private static DateTimeOffset Noon(DateOnly date, TimeSpan offset) => new(date.ToDateTime(new TimeOnly(12, 0)), offset);
}
