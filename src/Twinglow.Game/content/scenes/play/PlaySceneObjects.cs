using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>What every game scene holds, built in the order the physics steps rely on.</summary>
public sealed record PlaySceneObjects(GameObject Camera, GameObject Follower, PlayObjectSet Play, PlayOverlay Overlay, EndScreens Ends);
