/*
 * Lets the bot play a level and requires that 300 frames of it allocate exactly zero bytes.
 * Playing builds a fresh game and steps it three seconds, so loading and starting stay outside the
 * measured stretch.
 */
namespace Twinglow.Tests.Autoplay;

[Collection(ClassWide.Name)]
public class SteadyFrameAllocationTests
{
    private static GameHarness Playing(string scene)
    {
        var game = GameHarness.Start(scene, setup: p =>
        {
            p.SetInt(PrefKeys.ProgressBar, 1);
            p.SetInt(PrefKeys.SelectedLevel, 9);
            p.SetInt(PrefKeys.SelectedClassicLevel, 9);
        });
        game.UseBot();
        game.StepSeconds(3f);
        return game;
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    public void A_level_in_play_allocates_nothing_per_frame(string scene)
    {
        // A first run of the same stretch lets the runtime finish its one-time work (code compiled on first use).
        Playing(scene).StepFrames(300);

        var game = Playing(scene);
        // The counter covers this thread alone; nothing but the frames may stand between the two
        // readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.StepFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(GameController.GameOver || C_GameController.GameOver, "the run was lost while measuring");
        Assert.Equal(0, allocated);
    }
}
