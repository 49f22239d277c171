/*
 * Boots the real scene of a mode, holds play still, and raises that mode's end flag so its end
 * screen appears. It then releases the button at scripted times and counts Reload Screen triggers
 * against a baseline. A second showing with one more release must bring the count to exactly two.
 * The run flags are static, so the class sits in a shared xUnit collection, whose classes do not
 * run in parallel.
 */
namespace Twinglow.Tests.Flow;

/// <summary>
/// Any run of releases on Retry or Next reloads once, and the next end screen's button still works: a release
/// that comes while the reload is pending, or just as it lands, spends nothing of the next showing.
/// </summary>
[Collection(ClassWide.Name)]
public class EndScreenReleaseTests
{
    private sealed record Case(string Scene, string Screen, string Button, Action End);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["chapters retry"] = new(SceneNames.Chapters, "Game Over Screen", ObjectNames.RetryButton, () => GameController.GameOver = true),
        ["classic retry"] = new(SceneNames.Classic, "Game Over Screen", ObjectNames.RetryButton, () => C_GameController.GameOver = true),
        ["classic next"] = new(SceneNames.Classic, "Level Completed Screen", ObjectNames.NextLevelButton, () => C_GameController.LevelCompleted = true),
        ["arcade retry"] = new(SceneNames.Arcade, "Game Over Screen", ObjectNames.RetryButton, () => A_GameController.GameOver = true),
    };

    private static void StandStill(string scene)
    {
        // Paused bulbs stand still, so no wall ends a run by itself while the test waits.
        if (scene == SceneNames.Chapters) GameController.Paused = true;
        else if (scene == SceneNames.Classic) C_GameController.Paused = true;
        else A_GameController.Paused = true;
    }

    /// <summary>
    /// Raising the flag only asks for the screen, so frames are stepped until it can be found by
    /// name. The returned reference lets the caller go on reading ActiveSelf after the screen
    /// hides, when a lookup by name could no longer serve.
    /// </summary>
    private static GameObject EndScreen(GameHarness game, Case c)
    {
        c.End();
        game.StepUntil(() => game.TryObject(c.Screen) is not null, 3f, $"the {c.Screen}");
        return game.Object(c.Screen);
    }

    public static readonly TheoryData<string, float[]> Releases = new()
    {
        { "chapters retry", [0f, 0.1f] },
        { "chapters retry", [0f, 0.4f] },
        { "chapters retry", [0f, 0.42f] },
        { "classic retry", [0f, 0.4f] },
        { "classic next", [0f, 0.4f] },
        { "classic next", [0f, 0.3f, 0.7f] },
        { "arcade retry", [0f, 0.4f] },
        { "arcade retry", [0f, 0.2f, 0.4f, 0.6f] },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Releases_at_any_gap_reload_once_and_leave_the_next_end_screen_working(string which, float[] at)
    {
        var c = Cases[which];
        var game = GameHarness.Start(c.Scene, setup: p => p.SetInt(PrefKeys.Sfx, 1));
        game.StepFrames(2);
        StandStill(c.Scene);
        var reload = game.Runtime.Objects.First(o => o.Name == "Reload Screen").Require<Animator>();

        var screen = EndScreen(game, c);
        // The trigger count is cumulative, so the test compares differences from this point.
        int reloadsBefore = reload.TriggerCount;
        float now = 0f;
        foreach (float t in at)
        {
            game.StepSeconds(t - now);
            game.Release(c.Button);
            // Release itself steps two frames, which the next wait must leave out. For a release
            // at 0.4 s after one at 0, the wait is 0.367 s or 22 frames, so the finger goes down
            // 24 frames after the first.
            now = t + 2 * GameHarness.FrameTime;
        }
        game.StepUntil(() => !screen.ActiveSelf, 2f, "the reload");
        // The extra second gives a wrongly queued second reload time to fire before the count is
        // checked.
        game.StepSeconds(1f);
        Assert.Equal(1, reload.TriggerCount - reloadsBefore);
        Assert.False(screen.ActiveSelf);

        EndScreen(game, c);
        game.Release(c.Button);
        game.StepUntil(() => !screen.ActiveSelf, 2f, "the second end screen's reload");
        Assert.Equal(2, reload.TriggerCount - reloadsBefore);
    }
}
