/*
 * Checks that ModeRules.For gives each mode its own rules with a scene the game really builds,
 * that it refuses an unknown mode, and that no behaviour type is shared between modes.
 */
namespace Twinglow.Tests.Content;

public class ModeRulesTests
{
    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void EveryModeFindsItsOwnRulesAndAScene(Mode mode)
    {
        var rules = ModeRules.For(mode);
        Assert.Equal(mode, rules.Mode);
        var scenes = new List<string>();
        foreach (var recipe in TwinglowGame.Scenes(GameHarness.Content)) scenes.Add(recipe.Name);
        Assert.Contains(rules.SceneName, scenes);
    }

    [Fact]
    public void AnUnknownModeIsRefusedByName()
    {
        // Casting 7 to the enum does not throw, so the refusal has to come from For itself.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ModeRules.For((Mode)7));
        Assert.Equal("mode", error.ParamName);
    }

    [Fact]
    public void NoTwoModesAttachTheSameBehaviours()
    {
        // One set spans all three modes while each gets a fresh probe, so a repeated type fails,
        // even when a single mode attaches it twice.
        var seen = new HashSet<Type>();
        foreach (var rules in new[] { ModeRules.Chapters, ModeRules.Classic, ModeRules.Arcade })
        {
            var o = new GameObject("Probe");
            rules.AddWall(o);
            rules.AddWallAbility(o);
            rules.AddCountdown(o);
            rules.AddTapControl(o);
            foreach (var behaviour in o.GetComponentsInChildren<Behaviour>(includeInactive: true))
                Assert.True(seen.Add(behaviour.GetType()), $"{rules.Mode} attaches {behaviour.GetType().Name}, which another mode uses");
        }
    }
}
