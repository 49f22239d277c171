using Twinglow.Engine;

namespace Twinglow.Desktop.Startup;

/// <summary>The game, built and in its first scene, with the services the host drives.</summary>
internal sealed record Booted(GameRuntime Runtime, DesktopDevice Device, SimulatedAdvertisingService Ads, DataFolderLock Lock);
