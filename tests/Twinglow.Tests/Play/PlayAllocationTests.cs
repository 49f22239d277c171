/*
 * Measures that ordinary play allocates no managed memory on the test's thread. Frame plays one
 * frame with a fixed tapping pattern, first to warm up and then under measurement.
 */
using static Twinglow.Tests.Play.PlayFixture;

namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class PlayAllocationTests
{
    [Fact]
    public void Rising_passing_walls_and_tapping_allocate_nothing_once_warm()
    {
        var f = Start(Mode.Chapters, b =>
        {
            for (int row = 0; row < 40; row++) Wall(b, 0f, 1f + row * 2.5f, Color.White);
        }, palette: Palettes.For(Mode.Chapters));
        for (int frame = 0; frame < 120; frame++) Frame(f, frame);
        Assert.True(ColorController.ColorScore > 0f, "the bulbs pass walls while warming up");

        float before = ColorController.ColorScore;
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++) Frame(f, frame);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.False(GameController.GameOver);
        // Taps fall on frames 0, 50 and 100 of the warm-up and on six of the measured frames: nine
        // frames with two fingers each make 18.
        Assert.Equal(18, f.Bulb1.Require<Animator>().TriggerCount);
        Assert.True(ColorController.ColorScore > before, "walls were passed while measuring");
        Assert.Equal(0, allocated);
    }

    /// <summary>Two fingers in one frame recolour the left bulb and restore it, so it never meets a wall coloured.</summary>
    private static void Frame(PlayFixture f, int frame)
    {
        if (frame % 50 == 0)
        {
            f.Game.Hold(f.Game.LeftHalf, finger: 0);
            f.Game.Hold(f.Game.LeftHalf, finger: 1);
        }
        if (frame % 50 == 1)
        {
            f.Game.Lift(0);
            f.Game.Lift(1);
        }
        f.Game.StepFrames();
    }
}
