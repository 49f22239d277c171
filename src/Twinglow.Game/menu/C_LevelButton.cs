namespace Twinglow.Game.Menu;

/// <summary>A classic level button that credits the classic tutorial to a player who finished the chapters one.</summary>
public sealed class C_LevelButton : LevelButtonBase<ClassicMode>
{
    protected override string CompletedKey => PrefKeys.CompletedClassicLevels;
    protected override string SelectedKey => PrefKeys.SelectedClassicLevel;
    protected override string CreditedFromKey => PrefKeys.CompletedLevels;
}
