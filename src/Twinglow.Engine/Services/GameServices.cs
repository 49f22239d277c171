namespace Twinglow.Engine;

/// <summary>The platform services a runtime is given.</summary>
public sealed record GameServices(
    IPreferenceStore Prefs,
    IRandomSource Random,
    IDevice Device,
    IAdvertisingService Ads,
    IClock Clock);
