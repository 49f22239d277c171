using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The marks of a level button face: the lock, the tick of a level done, the halo of the next one, a tutorial's book.</summary>
public sealed record LevelMarks(GameObject Lock, GameObject Done, GameObject Current, GameObject? Icon);
