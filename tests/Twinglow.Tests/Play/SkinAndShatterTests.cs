/*
 * Checks what the stored skin, particle and sound preferences turn into once a game runs: the bulb
 * template, the trail on a bulb and the remains of a shattered one. Each test passes its
 * preference in the setup callback of Start, steps the game and then reads the resulting objects.
 * The chosen template, the particle material, the palette and the game-over flag are static, so
 * the tests share them and belong to the ClassWide.Name collection, whose classes xUnit does not
 * run in parallel.
 */
using static Twinglow.Tests.Play.PlayFixture;

namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class SkinAndShatterTests
{
    [Theory]
    [InlineData("Moon", 4)]
    [InlineData("Ice Cream", 5)]
    [InlineData("moon", 1)]
    [InlineData("IceCream", 1)]
    [InlineData("", 1)]
    public void SetSkin_matches_the_stored_name_exactly_and_keeps_the_previous_template_otherwise(string skin, int expected)
    {
        var f = Start(Mode.Classic, bulbs: false, setup: p => p.SetString(PrefKeys.Skin, skin));
        var balls = f.Play.BulbSkinController.Balls;
        // Template 1 is planted by hand so that "kept" can be told from "chosen": "Moon" moves it
        // to index 4, while "moon", wrong only in case, and "IceCream", which lacks the space,
        // leave it at 1.
        BulbController.BulbPrefab = balls[1];
        f.Play.BulbSkinController.SetSkin();
        Assert.Same(balls[expected], BulbController.BulbPrefab);
    }

    [Fact]
    public void With_no_template_chosen_yet_an_unknown_skin_falls_back_to_the_default_one()
    {
        var f = Start(Mode.Chapters, bulbs: false, setup: p => p.SetString(PrefKeys.Skin, ""));
        // Clears the static template, which would otherwise be kept for an unknown skin and hide
        // the fallback to Balls[0].
        BulbController.BulbPrefab = null;
        f.Play.BulbSkinController.SetSkin();
        Assert.Same(f.Play.BulbSkinController.Balls[0], BulbController.BulbPrefab);
    }

    [Theory]
    [InlineData("Heart", "hearts")]
    [InlineData("Diamond", "sparkles")]
    [InlineData("Sparkly", null)]
    public void The_trail_takes_the_equipped_material_and_a_bulb_without_one_has_no_trail(string particle, string? style)
    {
        var f = Start(Mode.Chapters, setup: p => p.SetString(PrefKeys.Particle, particle));
        f.Game.StepFrames(2);
        var trail = f.Bulb1.Transform.GetChild(0).GameObject;
        // "Sparkly" matches no material, so Particle is null and the null-conditional compares
        // null with null; the trail object must then be inactive.
        Assert.Equal(style, BulbParticleController.Particle?.Style);
        Assert.Equal(style is not null, trail.ActiveSelf);
        if (style is not null) Assert.Same(BulbParticleController.Particle, trail.Require<ParticleSystemRenderer>().Material);
    }

    [Fact]
    public void The_trail_is_tinted_like_its_bulb_and_does_not_turn_with_a_spinning_moon()
    {
        var f = Start(Mode.Chapters, setup: p => p.SetString(PrefKeys.Skin, Skins.Moon));
        // Colouring the left bulb alone shows that a trail follows its own bulb, as the right one
        // must stay white.
        Colour(f.Bulb1);
        f.Game.StepSeconds(0.5f);
        var trail = f.Bulb1.Transform.GetChild(0);
        Assert.Equal(ParticleColor.Single(Red), trail.GameObject.Require<ParticleSystem>().StartColor);
        Assert.Equal(ParticleColor.Single(Color.White), f.Bulb2.Transform.GetChild(0).GameObject.Require<ParticleSystem>().StartColor);
        Assert.True(f.Bulb1.Transform.AngleZ < -30f, "the left moon turns clockwise");
        Assert.True(f.Bulb2.Transform.AngleZ > 30f, "the right moon turns the other way");
        // The trail is a child of the turning bulb, yet its angle must still be 0 to three
        // decimals.
        Assert.Equal(0f, trail.AngleZ, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Remains_crash_with_sound_on_burst_for_a_moment_and_coloured_ones_follow_the_palette(bool coloured, int sfx)
    {
        var second = Color.FromHex("#4ADE80");
        // The wall takes the colour the bulb does not have, white against a red bulb or red
        // against a white one, because the mismatch is what shatters it. The palette gets two
        // colours so that it can change later.
        var f = Start(Mode.Chapters, b => Wall(b, -2f, 0f, coloured ? Color.White : Red), p => p.SetInt(PrefKeys.Sfx, sfx), [Red, second]);
        if (coloured) Colour(f.Bulb1);
        f.Game.StepUntil(() => GameController.GameOver, 2f, "the shatter");
        f.Game.StepFrames();
        var remains = f.Game.Object(coloured ? "Colored Shattered Bulb(Clone)" : "White Shattered Bulb(Clone)");
        var sound = remains.Require<AudioSource>();
        // The stored setting doubles as the expected count: 0 means silent, 1 means played once.
        Assert.Equal(sfx, sound.PlayCount);
        if (sfx == 1) Assert.InRange(sound.Pitch, 1f, 2.5f);
        Assert.True(remains.Require<PointEffector2D>().Enabled);
        var shards = remains.GetComponentsInChildren<SpriteRenderer>();
        Assert.InRange(shards.Length, 8, 12);

        // Moves the palette on while the shards are flying. Without the last assertion, that the
        // colour is no longer Red, coloured shards that kept their first colour could pass the
        // loop below.
        ColorController.ColorScore = 6f;
        f.Game.StepSeconds(0.5f);
        Assert.False(remains.Require<PointEffector2D>().Enabled);
        var shardPos = shards[0].Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(shardPos.X, shardPos.Y), new Vector2(remains.Transform.Position.X, remains.Transform.Position.Y)) > 0.5f,
            "the shards have flown apart");
        foreach (var shard in shards)
            Assert.Equal(coloured ? ColorController.CurrentColor : Color.White, shard.Color);
        Assert.False(ColorController.CurrentColor.Matches(Red), "the palette has moved on");
    }
}
