/*
 * Checks the fixed content tables, namely palettes, bulb templates, trail materials and phrases,
 * by reading them directly without a scene.
 */
namespace Twinglow.Tests.Play;

public class PlayContentTests
{
    /// <summary>
    /// Straight-line distance over red, green and blue, from 0 to about 1.73 between black and
    /// white. Alpha is left out, which is why the palette test checks it separately.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void Every_palette_has_six_or_more_opaque_colours_clearly_apart_from_white_and_each_other(Mode mode)
    {
        var colors = Palettes.For(mode);
        Assert.True(colors.Length >= 6);
        for (int i = 0; i < colors.Length; i++)
        {
            Assert.Equal(1f, colors[i].A);
            Assert.True(Distance(colors[i], Color.White) > 0.5f, $"entry {i} is too close to white");
            for (int j = i + 1; j < colors.Length; j++)
                Assert.True(Distance(colors[i], colors[j]) > 0.3f, $"entries {i} and {j} look alike");
        }
    }

    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Arcade)]
    public void Balls_holds_one_cached_template_per_skin_in_skin_order(Mode mode)
    {
        var balls = BulbTemplates.Balls(mode);
        Assert.Equal(Skins.Names.Length, balls.Length);
        for (int i = 0; i < balls.Length; i++)
        {
            Assert.Same(BulbTemplates.For(mode, i), balls[i]);
            Assert.EndsWith(Skins.Names[i], balls[i].Name);
        }
        // Classic has templates of its own, so a cache keyed by skin alone would fail here.
        Assert.NotSame(BulbTemplates.For(Mode.Classic, 0), BulbTemplates.For(mode, 0));
    }

    [Fact]
    public void Trail_materials_follow_skin_order_with_their_styles()
    {
        string[] styles = ["dots", "hearts", "sparkles", "dots", "stars", "bubbles", "sparkles"];
        // Compares order and length as well as content, so adding or moving a material means
        // changing this list.
        Assert.Equal(styles, TrailMaterials.All.Select(m => m.Style));
    }

    [Fact]
    public void Phrase_lists_are_full_and_fit_on_one_line()
    {
        foreach (var list in new[] { Phrases.GameOver, Phrases.LevelCompleted })
        {
            // Both ends of the range are allowed: 10 and 14 phrases pass, as do texts of 4 and 22
            // characters.
            Assert.InRange(list.Length, 10, 14);
            Assert.All(list, p => Assert.InRange(p.Length, 4, 22));
            Assert.Equal(list.Length, list.Distinct().Count());
        }
    }
}
