using System.Collections.Concurrent;

namespace Twinglow.Engine;

/// <summary>
/// What a timed routine yields to pause: <c>yield return Wait.Seconds(0.3f)</c>, or <c>yield return null</c> for one frame.
/// Waits are cached per duration, so a routine that waits in a loop allocates nothing.
/// </summary>
public sealed class Wait
{
    private static readonly ConcurrentDictionary<float, Wait> Cache = new();

    private Wait(float seconds) => Duration = seconds;

    /// <summary>Seconds to wait.</summary>
    public float Duration { get; }

    /// <summary>The wait of the given seconds.</summary>
    public static Wait Seconds(float seconds) => Cache.GetOrAdd(seconds, static s => new Wait(s));
}
