namespace Twinglow.Engine;

/// <summary>A particle start colour: one colour, or a random choice between two for each particle.</summary>
public readonly record struct ParticleColor(Color First, Color Second, bool RandomBetweenTwo)
{
    /// <summary>Every particle starts in the one colour.</summary>
    public static ParticleColor Single(Color c) => new(c, c, false);
    /// <summary>Each particle starts in one of the two colours, chosen at random.</summary>
    public static ParticleColor Between(Color a, Color b) => new(a, b, true);
}
