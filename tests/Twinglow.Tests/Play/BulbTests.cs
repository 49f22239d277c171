/*
 * Checks how a pair of bulbs starts, rises, passes or shatters on walls and ends a level, across
 * the three modes. A test builds the small scene with Start, places Wall objects, recolours bulbs
 * with Colour and steps the harness; results are then read from static fields of the mode's own
 * classes. Speed, GameOver and Coins choose the class that holds a mode's value, so one theory
 * body can serve several modes. Since that state is static, the class joins a shared xUnit
 * collection, whose classes do not run in parallel with each other.
 */
using static Twinglow.Tests.Play.PlayFixture;

namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class BulbTests
{
    private static float Speed(Mode mode) => mode switch
    {
        Mode.Chapters => Bulb.MovementSpeed,
        Mode.Classic => C_Bulb.MovementSpeed,
        _ => A_Bulb.MovementSpeed,
    };

    private static bool GameOver(Mode mode) => mode switch
    {
        Mode.Chapters => GameController.GameOver,
        Mode.Classic => C_GameController.GameOver,
        _ => A_GameController.GameOver,
    };

    /// <summary>
    /// Classic keeps its own coin count, while Chapters and Arcade read the same CurrencyController
    /// field.
    /// </summary>
    private static int Coins(Mode mode) => mode == Mode.Classic ? C_CurrencyController.MoneyEarned : CurrencyController.MoneyEarned;

    /// <summary>
    /// Speeds do not simply climb with the level: Chapters goes from 7 at level 4 back to 5 at
    /// level 6.
    /// </summary>
    [Theory]
    [InlineData(Mode.Chapters, 0, 5f)]
    [InlineData(Mode.Chapters, 1, 5f)]
    [InlineData(Mode.Chapters, 2, 6f)]
    [InlineData(Mode.Chapters, 3, 6f)]
    [InlineData(Mode.Chapters, 4, 7f)]
    [InlineData(Mode.Chapters, 6, 5f)]
    [InlineData(Mode.Chapters, 23, 7f)]
    [InlineData(Mode.Classic, 0, 5f)]
    [InlineData(Mode.Classic, 8, 5f)]
    [InlineData(Mode.Classic, 9, 6f)]
    [InlineData(Mode.Classic, 26, 7f)]
    [InlineData(Mode.Classic, 29, 8f)]
    [InlineData(Mode.Classic, 70, 11f)]
    public void Level_bulbs_take_their_start_speed_from_the_selected_level(Mode mode, int level, float speed)
    {
        // Start applies initialSpeed in Arcade alone, so the 3 never reaches a level mode and
        // cannot be mistaken for a level's speed. Both level keys get the same number, which lets
        // one setup serve both modes. The later check for 0 also needs arcade's static speed not
        // to survive from an earlier test.
        Start(mode, setup: p =>
        {
            p.SetInt(PrefKeys.SelectedLevel, level);
            p.SetInt(PrefKeys.SelectedClassicLevel, level);
        }, initialSpeed: 3f);
        Assert.Equal(speed, Speed(mode));
        // Each mode writes only its own speed: a level run leaves arcade's untouched.
        Assert.Equal(0f, A_Bulb.MovementSpeed);
    }

    [Fact]
    public void The_pair_is_named_by_side_registers_its_handles_and_rises()
    {
        var f = Start(Mode.Arcade, initialSpeed: 6f);
        var left = f.Bulb1;
        var right = f.Bulb2;
        Assert.Equal(new Vector3(-2f, -3f, 0f), left.Transform.Position);
        Assert.Equal(new Vector3(2f, -3f, 0f), right.Transform.Position);
        Assert.Same(Sprite(left), A_BulbColorController.SR1);
        Assert.Same(right.Require<Animator>(), A_BulbColorController.Anim2);
        Assert.Equal("0", f.Score.Text);

        f.Game.StepSeconds(0.5f);
        // Half a second at 6 units per second lifts the bulb by 3, from -3 to about 0; one decimal
        // leaves room for rounding over the frames.
        Assert.Equal(-3f + 6f * 0.5f, left.Transform.Position.Y, 1);

        // A bulb made at x 0 lies on neither side and takes the right bulb's name, which pins the
        // boundary case.
        var centred = f.Game.Runtime.Instantiate(BulbController.BulbPrefab!, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(ObjectNames.Bulb2, centred.Name);
    }

    [Fact]
    public void While_paused_a_coloured_bulb_holds_still_and_keeps_following_the_palette()
    {
        // A second palette entry is needed here, because with one entry the colour would have
        // nothing to blend towards. A score of 6 is past the first barrier of 5, so the palette
        // starts moving while the game is paused.
        var f = Start(Mode.Chapters, palette: [Red, Color.FromHex("#22D3EE")]);
        Colour(f.Bulb1);
        GameController.Paused = true;
        ColorController.ColorScore = 6f;
        f.Game.StepSeconds(1f);
        Assert.Equal(-3f, f.Bulb1.Transform.Position.Y);
        // Without this check the next one would also pass on a palette that had not moved at all.
        Assert.False(ColorController.CurrentColor.Matches(Red));
        Assert.True(Sprite(f.Bulb1).Color.Matches(ColorController.CurrentColor));
        Assert.True(Sprite(f.Bulb2).Color.Matches(Color.White));
    }

    /// <summary>
    /// The last column is both the stored vibration preference and the number of vibrations
    /// expected after a shatter; a bulb that passes must cause none even with the preference at 1.
    /// </summary>
    [Theory]
    [InlineData(Mode.Chapters, false, false, 1)]
    [InlineData(Mode.Chapters, true, true, 1)]
    [InlineData(Mode.Chapters, false, true, 1)]
    [InlineData(Mode.Chapters, true, false, 0)]
    [InlineData(Mode.Classic, true, true, 1)]
    [InlineData(Mode.Classic, true, false, 1)]
    [InlineData(Mode.Arcade, false, false, 1)]
    [InlineData(Mode.Arcade, false, true, 1)]
    public void A_bulb_passes_a_wall_of_its_own_colour_and_shatters_on_any_other(Mode mode, bool bulbColoured, bool wallColoured, int vibration)
    {
        // The wall covers the left lane alone, so the right bulb meets nothing and can be used to
        // show that one loss leaves the other bulb alive.
        var f = Start(mode, b => Wall(b, -2f, 0f, wallColoured ? Red : Color.White), p => p.SetInt(PrefKeys.Vibration, vibration));
        if (bulbColoured) Colour(f.Bulb1);
        // Read before stepping, because passing the wall raises the speed and the test measures
        // that raise.
        float start = Speed(mode);
        f.Game.StepSeconds(1f);

        if (bulbColoured == wallColoured)
        {
            Assert.False(GameOver(mode));
            Assert.True(f.Game.TryObject(ObjectNames.Bulb1));
            Assert.Equal(1f, ColorController.ColorScore);
            // A coloured wall pays one coin and a white one pays nothing, though both add 1 to
            // ColorScore.
            Assert.Equal(wallColoured ? 1 : 0, Coins(mode));
            // Each mode has its own raise per wall passed; arcade, started at 5, must read 5.02
            // here.
            Assert.Equal(start + mode switch { Mode.Chapters => 0.12f, Mode.Classic => 0.11f, _ => 0.02f }, Speed(mode), 4);
            Assert.Equal(0, f.Game.Device.Vibrations);
            return;
        }

        Assert.True(GameOver(mode));
        Assert.Null(f.Game.TryObject(ObjectNames.Bulb1));
        Assert.True(f.Game.TryObject(ObjectNames.Bulb2), "the other bulb keeps rising");
        Assert.Equal(vibration, f.Game.Device.Vibrations);
        Assert.Equal(0, Coins(mode));
        // The remains follow the bulb's colour, not the wall's. Their tag differs too, and white
        // remains share the tag of live bulbs.
        var remains = f.Game.Object(bulbColoured ? "Colored Shattered Bulb(Clone)" : "White Shattered Bulb(Clone)");
        Assert.Equal(bulbColoured ? GameTags.Colored : GameTags.Bulb, remains.Tag);
        Assert.True(remains.Transform.Position.Y < 0f, "the remains lie where the bulb met the wall");
    }

    [Fact]
    public void A_row_passed_by_both_bulbs_counts_twice_and_the_speed_overshoots_the_top_once()
    {
        var f = Start(Mode.Chapters, b =>
        {
            Wall(b, 0f, 0f, Red);
            Wall(b, 0f, 4f, Red);
        });
        Colour(f.Bulb1);
        Colour(f.Bulb2);
        // Set after Start, which leaves the level's own start speed in place. At about 11 units
        // per second half a second carries the bulbs from -3 to about 2.5, past the row at 0 and
        // short of the one at 4.
        Bulb.MovementSpeed = 10.95f;
        f.Game.StepSeconds(0.5f);
        Assert.Equal(2f, ColorController.ColorScore);
        Assert.Equal(2, CurrencyController.MoneyEarned);
        // The first pass lifts 10.95 by 0.12 to 11.07. That is already over the top, so neither
        // the second bulb nor the next row adds more, while score and coins go on counting for
        // both bulbs.
        Assert.Equal(11.07f, Bulb.MovementSpeed, 4);
        f.Game.StepSeconds(0.5f);
        Assert.Equal(4f, ColorController.ColorScore);
        Assert.Equal(11.07f, Bulb.MovementSpeed, 4);
    }

    [Theory]
    [InlineData(Mode.Chapters, false)]
    [InlineData(Mode.Chapters, true)]
    [InlineData(Mode.Classic, false)]
    [InlineData(Mode.Classic, true)]
    public void Leaving_the_finish_line_sends_the_bulbs_off_and_completes_the_level_unless_the_run_is_lost(Mode mode, bool lost)
    {
        // The line is white like the untouched bulbs, so they pass through it instead of
        // shattering.
        var f = Start(mode, b => Wall(b, 0f, 0f, Color.White, ObjectNames.FinishLine, Tags.Untagged));
        if (lost)
        {
            if (mode == Mode.Chapters) GameController.GameOver = true;
            else C_GameController.GameOver = true;
        }
        // At this height the bulb overlaps the line without having left it, so speed and score
        // must still be unchanged.
        f.Game.StepUntil(() => f.Bulb1.Transform.Position.Y > -0.4f, 2f, "the bulb reaching the line");
        Assert.Equal(5f, Speed(mode));
        Assert.Equal(0f, ColorController.ColorScore);

        // The jump to 20 comes on leaving the line and happens after a loss as well; a loss holds
        // back just the completed flag.
        f.Game.StepUntil(() => Speed(mode) == 20f, 2f, "the bulb leaving the line");
        bool completed = mode == Mode.Chapters ? GameController.LevelCompleted : C_GameController.LevelCompleted;
        Assert.Equal(!lost, completed);
        Assert.Equal(0, Coins(mode));
    }

    [Theory]
    [InlineData(Mode.Chapters, true)]
    [InlineData(Mode.Arcade, false)]
    public void A_bulb_of_another_colour_shatters_on_the_finish_line_except_in_arcade_which_has_none(Mode mode, bool shatters)
    {
        // The bulbs stay white and the line is red; 1.5 seconds at speed 5 covers 7.5 units,
        // enough to clear the line if nothing stops them.
        var f = Start(mode, b => Wall(b, 0f, 0f, Red, ObjectNames.FinishLine, Tags.Untagged));
        f.Game.StepSeconds(1.5f);
        Assert.Equal(shatters, GameOver(mode));
        Assert.Equal(!shatters, (bool)f.Game.TryObject(ObjectNames.Bulb1));
    }

    [Fact]
    public void Arcade_scores_each_wall_with_a_pop_until_a_bulb_has_shattered()
    {
        // Both lanes have a wall at 0: the left bulb matches and scores, the right one shatters.
        // The wall at 3 is met by the surviving left bulb after the loss.
        var f = Start(Mode.Arcade, b =>
        {
            Wall(b, -2f, 0f, Color.White);
            Wall(b, 2f, 0f, Red);
            Wall(b, -2f, 3f, Color.White);
        });
        var scoreAnim = f.Score.GameObject.Require<Animator>();
        f.Game.StepUntil(() => A_GameController.GameOver, 2f, "the right bulb shattering");
        Assert.Equal(1, A_ScoreController.Score);
        Assert.Equal("1", f.Score.Text);
        Assert.Equal(AnimatorTriggers.Pop, scoreAnim.LastTrigger);

        f.Game.StepSeconds(1f);
        Assert.Equal(1, A_ScoreController.Score);
        // The second wall still counts for the palette and the speed, 5 + 2 × 0.02 = 5.04, but
        // Score and its pop animation stay at one.
        Assert.Equal(2f, ColorController.ColorScore);
        Assert.Equal(5.04f, A_Bulb.MovementSpeed, 4);
        Assert.Equal(1, scoreAnim.TriggerCount);
    }

    [Fact]
    public void DestroyBulbs_clears_bulbs_white_remains_and_coloured_remains()
    {
        var f = Start(Mode.Chapters, b =>
        {
            Wall(b, -2f, 0f, Red);
            Wall(b, 2f, 0f, Color.White);
        });
        // The right bulb is coloured and hits white, the left is white and hits red, so one
        // shatter of each kind leaves one object under each tag.
        Colour(f.Bulb2);
        f.Game.StepSeconds(1f);
        Assert.Equal(1, f.Game.Count(GameTags.Colored));
        Assert.Equal(1, f.Game.Count(GameTags.Bulb));

        f.Play.BulbController.DestroyBulbs();
        // Stepping before the count allows for destruction that takes effect during the frame.
        f.Game.StepFrames();
        Assert.Equal(0, f.Game.Count(GameTags.Colored));
        Assert.Equal(0, f.Game.Count(GameTags.Bulb));
    }
}
