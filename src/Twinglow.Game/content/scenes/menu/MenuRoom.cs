using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>A panel of the menu grid: its object name, its Back button (the start screen has none) and how it is built.</summary>
public sealed record MenuRoom(string Panel, string? Back, Func<MenuRooms, GameObject> Build);
