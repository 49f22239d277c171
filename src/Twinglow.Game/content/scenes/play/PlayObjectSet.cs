using Twinglow.Engine;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content;

/// <summary>The play objects of a game scene, as a scene wires them.</summary>
public sealed record PlayObjectSet(
    BulbController BulbController,
    BulbSkinController BulbSkinController,
    ParticleController ParticleController,
    ColorController ColorController,
    Behaviour TapControl);
