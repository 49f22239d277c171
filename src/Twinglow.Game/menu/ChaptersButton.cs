namespace Twinglow.Game.Menu;

/// <summary>Shows how many chapters levels are done, tutorials included, and opens the chapters level panel.</summary>
public sealed class ChaptersButton : LevelPanelButton
{
    protected override string CompletedKey => PrefKeys.CompletedLevels;
    protected override bool ShowsChapters => true;
    protected override string Progress(int completed) => completed.ToString(CultureInfo.InvariantCulture);
}
