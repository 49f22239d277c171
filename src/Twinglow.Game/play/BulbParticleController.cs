using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class BulbParticleController : Behaviour
{
    public static Material? Particle;
}
