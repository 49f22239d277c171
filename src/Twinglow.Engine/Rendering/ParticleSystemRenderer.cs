namespace Twinglow.Engine;

/// <summary>Draws the particles of the particle system on the same object with a material.</summary>
public sealed class ParticleSystemRenderer : Component
{
    public Material? Material { get; set; }
    public int SortingOrder { get; set; } = -1;
}
