namespace Twinglow.Engine;

/// <summary>
/// Services a runtime hands the game in place of the host's while it is set as <see cref="GameRuntime.Sandbox"/>:
/// a copy of the preferences (so a replayed run changes nothing stored), the run's seeded random numbers and the
/// recorded date. A null member leaves the host's service in place. Its statistics are its own, thrown away with it,
/// unless it is given the host's (a run being recorded counts them as any run does).
/// </summary>
public sealed record ReplaySandbox(IPreferenceStore? Prefs, IRandomSource? Random, IClock? Clock)
{
    /// <summary>The statistics the game counts into while the sandbox is set.</summary>
    public IPreferenceStore Stats { get; init; } = new MemoryPreferenceStore();
}
