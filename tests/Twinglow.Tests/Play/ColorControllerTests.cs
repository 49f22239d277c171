/*
 * Checks how the palette picks its target entry from the score, blends towards it and is shown on
 * particles and decorations. Palette builds a scene with one ColorController; tests then set the
 * static ColorScore and either call FixedUpdate by hand, for exact control over the number of
 * steps, or let the harness step frames. CurrentColor may be halfway between two entries, so
 * Target calls SetColor to learn which entry is being approached.
 */
namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class ColorControllerTests
{
    private static readonly Color[] Three = [Color.FromHex("#FF4D6D"), Color.FromHex("#4ADE80"), Color.FromHex("#6366F1")];

    private static (GameHarness game, ColorController cc) Palette(Color[] colors, float leftoverScore = 0f)
    {
        ColorController? cc = null;
        var game = GameHarness.WithScene(b =>
        {
            var o = b.Add(PlayObjects.ColorControllerName, Vector3.Zero);
            cc = o.AddComponent<ColorController>();
            cc.Colors = colors;
            cc.PS = o.AddComponent<ParticleSystem>();
        });
        // Written once the scene is built and before the caller steps it, so the first steps
        // already see the leftover score.
        ColorController.ColorScore = leftoverScore;
        return (game, cc!);
    }

    /// <summary>The entry the palette is blending towards: a restart shows it at once.</summary>
    private static Color Target(ColorController cc)
    {
        // SetColor puts ColorScore back to 0, so the score is saved and restored for tests that go
        // on stepping. CurrentColor is not restored: after this call it sits on the target and any
        // blend in progress is gone.
        float score = ColorController.ColorScore;
        cc.SetColor();
        var target = ColorController.CurrentColor;
        ColorController.ColorScore = score;
        return target;
    }

    /// <summary>
    /// A barrier must be exceeded, not just reached: 5, 15 and 25 leave the entry alone, while 6,
    /// 16 and 26 move it. For 6, 16, 26 the index runs 0, 1, 2 and back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f }, 0)]
    [InlineData(new[] { 6f }, 1)]
    [InlineData(new[] { 6f, 15f }, 1)]
    [InlineData(new[] { 6f, 16f }, 2)]
    [InlineData(new[] { 6f, 16f, 25f }, 2)]
    [InlineData(new[] { 6f, 16f, 26f }, 0)]
    [InlineData(new[] { 6f, 16f, 26f, 36f }, 1)]
    public void The_palette_advances_past_barriers_5_15_25_and_wraps_around(float[] scores, int index)
    {
        var (_, cc) = Palette(Three);
        // Starting with SetColor matters, since a fresh controller has its barrier at 0 and would
        // already advance on a score of 5.
        cc.SetColor();
        foreach (var score in scores)
        {
            ColorController.ColorScore = score;
            cc.FixedUpdate();
        }
        Assert.Equal(Three[index], Target(cc));
    }

    [Fact]
    public void At_most_one_advance_happens_per_step()
    {
        var (_, cc) = Palette(Three);
        cc.SetColor();
        // 100 is beyond several barriers at once, yet each FixedUpdate call moves the target by a
        // single entry.
        ColorController.ColorScore = 100f;
        cc.FixedUpdate();
        Assert.Equal(Three[1], Target(cc));
        cc.FixedUpdate();
        Assert.Equal(Three[2], Target(cc));
    }

    [Fact]
    public void A_one_entry_palette_never_changes_colour()
    {
        var only = Color.FromHex("#22D3EE");
        var (game, cc) = Palette([only]);
        cc.SetColor();
        // The score is past several barriers, but with one entry the palette can only wrap onto
        // itself.
        ColorController.ColorScore = 50f;
        game.StepSeconds(2f);
        Assert.Equal(only, ColorController.CurrentColor);
    }

    [Fact]
    public void A_restart_keeps_the_target_entry_and_shows_it_without_blending()
    {
        var (game, cc) = Palette(Three);
        cc.SetColor();
        ColorController.ColorScore = 6f;
        game.StepSeconds(0.1f);
        Assert.False(ColorController.CurrentColor.Matches(Three[1]), "still blending");

        cc.SetColor();
        Assert.Equal(Three[1], ColorController.CurrentColor);
        Assert.Equal(0f, ColorController.ColorScore);
        // A score of 6 advances again because the restart put the barrier back to its first value;
        // had it stayed at 15, the target would still be entry 1.
        ColorController.ColorScore = 6f;
        cc.FixedUpdate();
        Assert.Equal(Three[2], Target(cc));
    }

    /// <summary>
    /// Before SetColor has run the barrier is 0, so a leftover score of 1 moves a new scene to the
    /// second entry, and 0 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void A_new_scene_applies_barrier_0_to_the_score_left_by_the_last_one(float leftover, int index)
    {
        var (game, cc) = Palette(Three, leftover);
        game.StepFrames(2);
        cc.SetColor();
        Assert.Equal(Three[index], ColorController.CurrentColor);
    }

    /// <summary>
    /// The fraction is half the elapsed time, capped at 1: 0.02 seconds gives 0.01, and 10 seconds
    /// gives 1 instead of 5.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.01f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(10f, 1f)]
    public void The_blend_covers_half_the_gap_per_second_and_never_overshoots(float deltaTime, float fraction)
    {
        var from = new Color(0f, 0f, 0f, 1f);
        var to = new Color(1f, 0.5f, 0.25f, 1f);
        var blended = ColorController.Blend(from, to, deltaTime);
        Assert.Equal(fraction, blended.R, 5);
        Assert.Equal(fraction * 0.5f, blended.G, 5);
    }

    [Fact]
    public void The_scene_particles_start_either_in_the_palette_colour_or_white()
    {
        var (game, cc) = Palette(Three);
        cc.SetColor();
        game.StepFrames(3);
        Assert.Equal(ParticleColor.Between(ColorController.CurrentColor, Color.White), cc.PS.StartColor);
    }

    [Theory]
    [InlineData(ObjectNames.LevelCompleted, true)]
    [InlineData("Backdrop", false)]
    public void Colored_wears_the_palette_on_its_text_when_named_Level_Completed_else_on_its_sprite(string name, bool onText)
    {
        TextLabel? text = null;
        SpriteRenderer? sprite = null;
        var game = GameHarness.WithScene(b =>
        {
            var o = b.Add(name, Vector3.Zero);
            text = o.AddComponent<TextLabel>();
            sprite = o.AddComponent<SpriteRenderer>();
            o.AddComponent<Colored>();
        });
        // No ColorController exists in this scene, so nothing overwrites the colour set here. The
        // object carries both a label and a sprite, which lets the test show that one takes the
        // colour and the other does not.
        ColorController.CurrentColor = Three[2];
        game.StepFrames(3);
        Assert.Equal(onText, text!.Color == Three[2]);
        Assert.Equal(!onText, sprite!.Color == Three[2]);
    }
}
