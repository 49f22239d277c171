/*
 * Sets up the trail once in Start, then copies the parent bulb's colour on each fixed step and
 * restores the starting rotation in LateUpdate. It must sit on a direct child of the bulb.
 */
namespace Twinglow.Game.Play;

/// <summary>The bulb's trail: the equipped material, tinted like the bulb, never turning with it.</summary>
public sealed class BulbParticleController : Behaviour
{
    private ParticleSystem PS { get => Need(field); set; }
    private ParticleSystemRenderer PSR { get => Need(field); set; }
    private SpriteRenderer ParentSR { get => Need(field); set; }
    /// <summary>
    /// Shared by all trails and read only in Start; null switches the trail object off.
    /// </summary>
    public static Material? Particle;
    private Quaternion startRotation;

    public override void Start()
    {
        startRotation = Transform.Rotation;
        PS = GameObject.Require<ParticleSystem>();
        PSR = GameObject.Require<ParticleSystemRenderer>();
        var parent = Transform.Parent
            ?? throw new InvalidOperationException($"BulbParticleController on \"{GameObject.Name}\" must sit on a child of the bulb");
        ParentSR = parent.GameObject.Require<SpriteRenderer>();

        if (Particle is not null) PSR.Material = Particle;
        else GameObject.SetActive(false);
    }

    public override void FixedUpdate() => PS.StartColor = ParticleColor.Single(ParentSR.Color);

    /// <summary>
    /// Undoes the turn inherited from the parent, which spins with the Moon skin.
    /// </summary>
    public override void LateUpdate() => Transform.Rotation = startRotation;
}
