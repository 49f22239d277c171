namespace Twinglow.Game.Menu;

/// <summary>A classic level button past the first two: no tutorial credit, a small pop and a plain UI label.</summary>
public sealed class ClassicLevelButton : LevelButtonBase<ClassicMode>
{
    protected override string CompletedKey => PrefKeys.CompletedClassicLevels;
    protected override string SelectedKey => PrefKeys.SelectedClassicLevel;
    protected override string PressTrigger => AnimatorTriggers.Pop;
    protected override TextLabel? FindLabel() => GameObject.GetComponentInChildren<UIText>();
}
