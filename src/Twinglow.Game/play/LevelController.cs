namespace Twinglow.Game.Play;

public sealed class LevelController : Behaviour
{
    public Template[] Levels { get; set; } = [];
    public TextLabel LevelIndicator { get => Need(field); set; }

    public void InstantiateLevel()
    {
        int level = LevelLabels.Clamp(Prefs, PrefKeys.SelectedLevel, Levels.Length);
        Instantiate(Levels[level]);
        LevelIndicator.Text = level % 6 != 0 ? "Level " + level % 6 : "Tutorial " + (level / 6 + 1);
    }

    public void DestroyLevel()
    {
        var level = FindWithTag(GameTags.Level);
        if (level) Destroy(level!);
    }

    public override void Update() => LevelLabels.ApplyVisibility(LevelIndicator, Prefs);
}
