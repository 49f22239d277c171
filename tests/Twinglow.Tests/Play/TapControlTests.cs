/*
 * Sends taps to the two halves of the screen and checks what they do to the bulbs: the colour, the
 * pop animation and the click. The tests start from white bulbs and expect Red as the palette
 * colour, so Red means an odd number of toggles and white an even number or none. The run flags
 * that block taps are static and separate for each mode.
 */
using static Twinglow.Tests.Play.PlayFixture;

namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class TapControlTests
{
    /// <summary>
    /// The source sits on the tap control and not on a bulb, so PlayCount adds up the taps of both
    /// sides, while each bulb's Animator counts only its own pops.
    /// </summary>
    private static AudioSource TapSound(PlayFixture f) => f.Play.TapControl.GameObject.Require<AudioSource>();

    [Fact]
    public void A_tap_gives_a_white_bulb_the_palette_colour_pops_it_clicks_and_a_second_tap_makes_it_white()
    {
        var f = Start(Mode.Chapters);
        f.Game.TapLeft();
        Assert.True(Sprite(f.Bulb1).Color.Matches(Red));
        Assert.True(Sprite(f.Bulb2).Color.Matches(Color.White));
        Assert.Equal(AnimatorTriggers.Pop, f.Bulb1.Require<Animator>().LastTrigger);
        var sound = TapSound(f);
        Assert.Equal(1, sound.PlayCount);
        Assert.InRange(sound.Pitch, 1.2f, 2.5f);

        f.Game.TapLeft();
        Assert.True(Sprite(f.Bulb1).Color.Matches(Color.White));
    }

    [Fact]
    public void A_tap_on_the_middle_line_goes_to_the_right_bulb()
    {
        var f = Start(Mode.Classic);
        // The centre is the boundary case: it belongs to the right half, so the left bulb must
        // stay white.
        f.Game.Tap(f.Centre);
        Assert.True(Sprite(f.Bulb2).Color.Matches(Red));
        Assert.True(Sprite(f.Bulb1).Color.Matches(Color.White));
    }

    [Fact]
    public void A_held_touch_toggles_once_and_two_touches_in_one_frame_toggle_twice()
    {
        var f = Start(Mode.Arcade);
        // The finger stays down for ten frames. If each frame toggled, ten toggles would leave the
        // bulb white, so Red shows that only the press counted.
        f.Game.Hold(f.Game.LeftHalf);
        f.Game.StepFrames(10);
        f.Game.Lift();
        f.Game.StepFrames();
        Assert.True(Sprite(f.Bulb1).Color.Matches(Red));

        // Both fingers go down before the next frame is stepped, so they arrive together. Two
        // toggles end in white, the same as no tap at all, which is why the trigger count is
        // checked too.
        f.Game.Hold(f.Game.RightHalf, finger: 0);
        f.Game.Hold(f.Game.RightHalf + new Vector2(20f, 0f), finger: 1);
        f.Game.StepFrames();
        Assert.True(Sprite(f.Bulb2).Color.Matches(Color.White));
        Assert.Equal(2, f.Bulb2.Require<Animator>().TriggerCount);
        // One click for the held touch on the left and two for the pair on the right.
        Assert.Equal(3, TapSound(f).PlayCount);
    }

    [Fact]
    public void With_sound_effects_off_a_tap_is_silent_but_still_toggles_and_pops()
    {
        var f = Start(Mode.Chapters, setup: p => p.SetInt(PrefKeys.Sfx, 0));
        f.Game.TapRight();
        Assert.True(Sprite(f.Bulb2).Color.Matches(Red));
        Assert.Equal(1, f.Bulb2.Require<Animator>().TriggerCount);
        Assert.Equal(0, TapSound(f).PlayCount);
    }

    /// <summary>
    /// Each row pairs a mode with an action that raises one of that mode's flags. It is a delegate
    /// and not a value because the flag has to be raised after Start, once the run is under way.
    /// </summary>
    public static TheoryData<Mode, Action> Gates => new()
    {
        { Mode.Chapters, () => GameController.Paused = true },
        { Mode.Chapters, () => GameController.GameOver = true },
        { Mode.Chapters, () => GameController.LevelCompleted = true },
        { Mode.Classic, () => C_GameController.Paused = true },
        { Mode.Classic, () => C_GameController.GameOver = true },
        { Mode.Classic, () => C_GameController.LevelCompleted = true },
        { Mode.Arcade, () => A_GameController.Paused = true },
        { Mode.Arcade, () => A_GameController.GameOver = true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Paused_lost_or_completed_runs_ignore_taps(Mode mode, Action gate)
    {
        var f = Start(mode);
        gate();
        f.Game.TapLeft();
        f.Game.TapRight();
        Assert.True(Sprite(f.Bulb1).Color.Matches(Color.White));
        Assert.True(Sprite(f.Bulb2).Color.Matches(Color.White));
        Assert.Equal(0, TapSound(f).PlayCount);
    }

    [Fact]
    public void A_tap_on_the_side_of_a_destroyed_bulb_is_skipped()
    {
        var f = Start(Mode.Chapters);
        f.Game.Runtime.Destroy(f.Bulb1);
        f.Game.StepFrames();
        f.Game.TapLeft();
        f.Game.TapRight();
        Assert.True(Sprite(f.Bulb2).Color.Matches(Red));
        // One click from two taps: the tap on the destroyed side makes no sound, and it does not
        // stop the next one from working.
        Assert.Equal(1, TapSound(f).PlayCount);
    }
}
