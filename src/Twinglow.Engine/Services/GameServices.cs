namespace Twinglow.Engine;

/// <summary>The platform services a runtime is given; without a <paramref name="Stats"/> store the statistics live in memory.</summary>
public sealed record GameServices(
    IPreferenceStore Prefs,
    IRandomSource Random,
    IDevice Device,
    IAdvertisingService Ads,
    IClock Clock,
    IPreferenceStore? Stats = null);
