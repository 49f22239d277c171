namespace Twinglow.Tests.Window;

/// <summary>
/// Tests that drive a real window with synthetic clicks and keys run on their own: another test's window opened
/// over theirs would take the clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindow
{
    public const string Name = "Real window";
}
