namespace Twinglow.Game.Play;

/// <summary>Picks the trail material of the equipped particle style once, when the scene starts.</summary>
public sealed class ParticleController : Behaviour
{
    public Material[] Particles { get => Need(field); set; }

    public override void Awake()
    {
        int index = Skins.IndexOf(Prefs.GetString(PrefKeys.Particle));
        if (index >= 0) BulbParticleController.Particle = Particles[index];
    }
}
