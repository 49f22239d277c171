/*
 * Checks how a wall gets its colour, which bulb dissolves it, and how it fades away afterwards.
 * Each test queues the random draw before the first step, because that is when the wall takes its
 * colour: 1 gives white, 2 the palette colour. Bulb and wall then meet through the physics steps,
 * each 0.02 seconds long. A dissolved wall loses its collider at once, but the object lives on
 * while it fades, so the tests can still inspect it.
 */
namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class WallTests
{
    private const string WallKind = LevelLoader.PlainWallName;

    /// <summary>
    /// In every row the queued draw contradicts the authored state, so the resulting colour shows
    /// which of the two decided.
    /// </summary>
    [Theory]
    // Chapters tutorials (level mod 6 = 0) keep the authored state whatever the draw.
    [InlineData(Mode.Chapters, 6, false, 2, false)]
    [InlineData(Mode.Chapters, 6, true, 1, true)]
    [InlineData(Mode.Chapters, 18, true, 1, true)]
    [InlineData(Mode.Chapters, 7, true, 1, false)]
    [InlineData(Mode.Chapters, 7, false, 2, true)]
    // Classic keeps authored colours only on level 0.
    [InlineData(Mode.Classic, 0, false, 2, false)]
    [InlineData(Mode.Classic, 6, false, 2, true)]
    [InlineData(Mode.Classic, 6, true, 1, false)]
    // Arcade always draws.
    [InlineData(Mode.Arcade, 0, true, 1, false)]
    [InlineData(Mode.Arcade, 0, false, 2, true)]
    public void Colour_choice_follows_the_mode_rule(Mode mode, int level, bool authoredColored, int draw, bool coloredAfter)
    {
        var h = CourseFixture.Scene(s => CourseFixture.Wall(s, mode, WallKind, Lane.Left, authoredColored, 20f), prefs =>
        {
            prefs.SetInt(PrefKeys.SelectedLevel, level);
            prefs.SetInt(PrefKeys.SelectedClassicLevel, level);
        });
        h.Random.QueueInt(draw);
        h.Step();
        var color = h.Get<SpriteRenderer>(WallKind).Color;
        Assert.Equal(coloredAfter ? CourseFixture.Palette : Color.White, color);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Only_a_bulb_of_the_wall_colour_dissolves_it(bool wallColored, bool bulbColored, bool dissolves)
    {
        var h = CourseFixture.Scene(s =>
        {
            CourseFixture.Wall(s, Mode.Arcade, WallKind, Lane.Left, wallColored, 1f);
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, bulbColored ? CourseFixture.Palette : Color.White);
        }, prefs => prefs.SetInt(PrefKeys.Sfx, 1));
        // An arcade wall ignores its authored colour, so the draw has to be queued to match
        // wallColored.
        h.Random.QueueInt(wallColored ? 2 : 1);
        // Becomes the pitch of the dissolving sound; where nothing dissolves, no sound is played.
        h.Random.QueueFloat(1.3f);
        // Enough steps for the bulb to reach the wall, yet fewer than a fading wall lasts, so the
        // object can still be found.
        h.Step(20);
        var wall = h.Object(WallKind);
        Assert.Equal(!dissolves, wall.Require<BoxCollider2D>().Enabled);
        var audio = wall.Require<AudioSource>();
        Assert.Equal(dissolves ? 1 : 0, audio.PlayCount);
        if (dissolves) Assert.Equal(1.3f, audio.Pitch);
    }

    [Fact]
    public void A_silent_setting_dissolves_without_sound()
    {
        var h = CourseFixture.Scene(s =>
        {
            CourseFixture.Wall(s, Mode.Arcade, WallKind, Lane.Left, false, 1f);
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, Color.White);
        }, prefs => prefs.SetInt(PrefKeys.Sfx, 0));
        h.Random.QueueInt(1);
        h.Step(20);
        Assert.False(h.Object(WallKind).Require<BoxCollider2D>().Enabled);
        Assert.Equal(0, h.Object(WallKind).Require<AudioSource>().PlayCount);
    }

    [Fact]
    public void A_hit_wall_fades_slides_down_and_is_gone_in_the_22nd_step()
    {
        var h = CourseFixture.Scene(s =>
        {
            CourseFixture.Wall(s, Mode.Arcade, WallKind, Lane.Left, false, 0.6f);
            // The bulb stands still and already touches the wall, so contact falls in the very
            // first step and the later steps can be counted exactly.
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, Color.White, speed: 0f);
        });
        h.Random.QueueInt(1);
        h.Step();
        var wall = h.Object(WallKind);
        Assert.False(wall.Require<BoxCollider2D>().Enabled);
        h.Step(21);
        Assert.True(wall.IsAlive);
        // The wall sinks 2 units a second, 0.04 a step, and the step of the hit does not move it:
        // 0.6 - 21 * 0.04 = -0.24.
        Assert.Equal(0.6f - 21 * 2f * 0.02f, wall.Transform.Position.Y, 3);
        h.Step();
        Assert.False(wall.IsAlive);
    }

    [Fact]
    public void The_second_bulb_passes_a_dissolved_wall_without_contact()
    {
        GameObject? late = null;
        var h = CourseFixture.Scene(s =>
        {
            CourseFixture.Wall(s, Mode.Arcade, WallKind, Lane.Both, false, 1f);
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, Color.White);
            // This bulb has the wrong colour for the white wall and comes from further below, so
            // only the first bulb's hit can clear its way.
            late = CourseFixture.Bulb(s, "Bulb 2", 2f, -2f, CourseFixture.Palette);
            late.AddComponent<ContactProbe>();
        });
        h.Random.QueueInt(1);
        h.Step(60);
        Assert.Equal(0, late!.Require<ContactProbe>().Contacts);
    }

    [Fact]
    public void A_wall_turned_a_quarter_slides_sideways_while_fading()
    {
        var h = CourseFixture.Scene(s =>
        {
            var wall = CourseFixture.Wall(s, Mode.Arcade, WallKind, Lane.Left, false, 0.6f);
            // The slide follows the wall's own downward axis, which a quarter turn points towards
            // positive x.
            wall.Transform.LocalRotation = Mathf.RotationZ(90f);
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, Color.White, speed: 0f);
        });
        h.Random.QueueInt(1);
        h.Step(11);
        var p = h.Object(WallKind).Transform.Position;
        // Of the 11 steps the first is the hit and ten move the wall: -2 + 10 * 0.04 = -1.6, with
        // the height unchanged.
        Assert.Equal(-2f + 10 * 2f * 0.02f, p.X, 3);
        Assert.Equal(0.6f, p.Y, 3);
    }
}

/// <summary>Counts the trigger contacts that begin on its object.</summary>
public sealed class ContactProbe : Behaviour
{
    public int Contacts;

    public override void OnTriggerEnter(Collider2D other) => Contacts++;
}
