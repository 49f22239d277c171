namespace Twinglow.Tests.Harness;

/// <summary>Tests that touch the game's class-wide fields run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWide
{
    public const string Name = "Class-wide state";
}
