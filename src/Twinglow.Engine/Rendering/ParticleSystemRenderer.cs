namespace Twinglow.Engine;

/// <summary>Draws the particles of the particle system on the same object with a material.</summary>
public sealed class ParticleSystemRenderer : Component
{
    /// <summary>The look the host draws the particles with.</summary>
    public Material? Material { get; set; }
    /// <summary>Draw order; higher draws on top.</summary>
    public int SortingOrder { get; set; } = -1;
}
