/*
 * Checks how a climb towards the finish line becomes a percentage, and how the setting hides the
 * bar without stopping the measurement. The bar publishes its result in the static SliderValue,
 * and the percentage text is made from that value. Tests therefore either move the target and let
 * the bar compute it, or leave the bar out and write the value themselves.
 */
using Twinglow.Game.Course;

namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class ProgressBarTests
{
    private static GameHarness Scene(int shown = 1) => CourseFixture.Scene(s =>
    {
        var target = s.Add("Target", Vector3.Zero);
        var camera = CourseObjects.Camera(s, Mode.Chapters, target);
        CourseObjects.ProgressBar(camera, target);
        CourseObjects.PercentageDisplay(camera, "Percentage", Vector3.Zero);
        // The finish stands at 40, so a climb of 10 reads 25% and one of 55 is held at 100%.
        s.Add(CourseTemplates.FinishLine(new FinishBand(40f, WallColor.White)));
    }, prefs => prefs.SetInt(PrefKeys.ProgressBar, shown));

    private static string Shown(GameHarness h) => h.Get<TextLabel>("Percentage Text").Text;

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(10f, "25%")]
    [InlineData(40f, "100%")]
    [InlineData(55f, "100%")]
    public void The_climb_is_reported_as_a_percentage(float climbed, string expected)
    {
        var h = Scene();
        h.Step();
        // Called while the target is still at zero, so the move that follows counts as the whole
        // climb.
        h.Get<ProgressBar>(ObjectNames.ProgressBar).SetSlider();
        h.Object("Target").Transform.Position = new Vector3(0f, climbed, 0f);
        h.Step(2);
        Assert.Equal(expected, Shown(h));
    }

    /// <summary>
    /// Halves round to the even number: 42.5 gives 42 and 43.5 gives 44. 99.6 would round to 100,
    /// but a lost run is held at 99.
    /// </summary>
    [Theory]
    [InlineData(99.6f, "99%")]
    [InlineData(42.5f, "42%")]
    [InlineData(43.5f, "44%")]
    public void A_lost_run_never_shows_more_than_99(float value, string expected)
    {
        // There is no progress bar in this scene, so nothing overwrites the SliderValue set below.
        var h = CourseFixture.Scene(s => CourseObjects.PercentageDisplay(s.Add("Holder", Vector3.Zero), "Percentage", Vector3.Zero));
        GameController.GameOver = true;
        ProgressBar.SliderValue = value;
        h.Step();
        Assert.Equal(expected, Shown(h));
    }

    [Fact]
    public void The_setting_hides_the_bar_and_the_level_label_but_measuring_goes_on()
    {
        TextLabel? label = null;
        var h = CourseFixture.Scene(s =>
        {
            var target = s.Add("Target", Vector3.Zero);
            var camera = CourseObjects.Camera(s, Mode.Chapters, target);
            CourseObjects.ProgressBar(camera, target);
            label = CourseObjects.LevelLabel(camera, out _);
            var controller = s.Add("Level Controller", Vector3.Zero).AddComponent<LevelController>();
            controller.LevelIndicator = label;
            s.Add(CourseTemplates.FinishLine(new FinishBand(40f, WallColor.White)));
        }, prefs => prefs.SetInt(PrefKeys.ProgressBar, 0));
        h.Step();
        Assert.False(h.Get<UIImage>("Fill").Enabled);
        Assert.False(h.Get<UIImage>("Background").Enabled);
        Assert.False(label!.Enabled);
        h.Get<ProgressBar>(ObjectNames.ProgressBar).SetSlider();
        h.Object("Target").Transform.Position = new Vector3(0f, 20f, 0f);
        h.Step();
        // 20 of 40 is 50, measured although the bar is disabled.
        Assert.Equal(50f, ProgressBar.SliderValue, 3);

        h.Prefs.SetInt(PrefKeys.ProgressBar, 1);
        // The changed setting is applied on request: the step that handles Toggle shows the bar
        // and label and clears the flag again.
        ProgressBar.Toggle = true;
        h.Step();
        Assert.True(h.Get<UIImage>("Fill").Enabled);
        Assert.True(label.Enabled);
        Assert.False(ProgressBar.Toggle);
    }
}
