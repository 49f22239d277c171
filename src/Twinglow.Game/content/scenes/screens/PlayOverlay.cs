using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The pause button and the screens over play, built for one mode under the camera.</summary>
public sealed record PlayOverlay(GameObject PauseButton, GameObject PauseScreen, GameObject Countdown, GameObject SettingsScreen);
