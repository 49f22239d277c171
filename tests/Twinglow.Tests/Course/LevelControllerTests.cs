/*
 * Runs both level controllers through one cycle: take the selected level from the preferences,
 * place it, label it and remove it again. The test branches on the mode at each step because the
 * controllers are separate component types.
 */
namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class LevelControllerTests
{
    /// <summary>
    /// Chapters levels come in blocks of six that open with a tutorial: 6 / 6 = 1 gives Tutorial 2,
    /// and 23 % 6 = 5 gives Level 5. Classic has one tutorial and shows the index itself, 12 as
    /// Level 12.
    /// </summary>
    [Theory]
    [InlineData(Mode.Chapters, 0, "Tutorial 1")]
    [InlineData(Mode.Chapters, 6, "Tutorial 2")]
    [InlineData(Mode.Chapters, 7, "Level 1")]
    [InlineData(Mode.Chapters, 23, "Level 5")]
    [InlineData(Mode.Classic, 0, "Tutorial")]
    [InlineData(Mode.Classic, 12, "Level 12")]
    public void The_selected_level_is_placed_and_labelled(Mode mode, int level, string label)
    {
        TextLabel? text = null;
        var h = GameHarness.WithScene(s =>
        {
            text = s.Add("Label", Vector3.Zero).AddComponent<TextLabel>();
            var holder = s.Add("Level Controller", Vector3.Zero);
            if (mode == Mode.Chapters)
            {
                var c = holder.AddComponent<LevelController>();
                c.Levels = GameHarness.Content.ChaptersLevels;
                c.LevelIndicator = text;
            }
            else
            {
                var c = holder.AddComponent<C_LevelController>();
                c.Levels = GameHarness.Content.ClassicLevels;
                c.LevelIndicator = text;
            }
        }, setup: prefs =>
        {
            // Both keys get the level, so the controller under test finds it whichever key it
            // reads.
            prefs.SetInt(PrefKeys.SelectedLevel, level);
            prefs.SetInt(PrefKeys.SelectedClassicLevel, level);
        });
        h.StepFrames();
        var holder = h.Object("Level Controller");
        if (mode == Mode.Chapters) holder.Require<LevelController>().InstantiateLevel();
        else holder.Require<C_LevelController>().InstantiateLevel();
        h.StepFrames();
        Assert.Equal(label, text!.Text);
        Assert.Equal(1, h.Count(GameTags.Level));
        Assert.NotNull(h.TryObject(ObjectNames.FinishLine));

        if (mode == Mode.Chapters) holder.Require<LevelController>().DestroyLevel();
        else holder.Require<C_LevelController>().DestroyLevel();
        h.StepFrames();
        Assert.Equal(0, h.Count(GameTags.Level));
    }
}
