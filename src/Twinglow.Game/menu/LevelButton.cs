namespace Twinglow.Game.Menu;

/// <summary>A chapters level button; a player who finished the classic tutorial finds the chapters tutorial counted as done.</summary>
public sealed class LevelButton : LevelButtonBase<ChaptersMode>
{
    protected override string CompletedKey => PrefKeys.CompletedLevels;
    protected override string SelectedKey => PrefKeys.SelectedLevel;
    protected override string CreditedFromKey => PrefKeys.CompletedClassicLevels;
}
