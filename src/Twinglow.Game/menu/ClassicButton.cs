namespace Twinglow.Game.Menu;

/// <summary>Shows how many numbered classic levels are done out of how many ("0/29" of thirty) and opens the classic level panel.</summary>
public sealed class ClassicButton : LevelPanelButton
{
    protected override string CompletedKey => PrefKeys.CompletedClassicLevels;
    protected override bool ShowsChapters => false;

    // The tutorial (level 0) is left out of both figures.
    protected override string Progress(int completed) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, completed - 1)}/{Math.Max(0, LevelCount - 1)}");
}
