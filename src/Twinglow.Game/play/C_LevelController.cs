namespace Twinglow.Game.Play;

public sealed class C_LevelController : Behaviour
{
    public Template[] Levels { get; set; } = [];
    public TextLabel LevelIndicator { get => Need(field); set; }

    public void InstantiateLevel()
    {
        int level = LevelLabels.Clamp(Prefs, PrefKeys.SelectedClassicLevel, Levels.Length);
        Instantiate(Levels[level]);
        LevelIndicator.Text = level == 0 ? "Tutorial" : "Level " + level;
    }

    public void DestroyLevel()
    {
        var level = FindWithTag(GameTags.Level);
        if (level) Destroy(level!);
    }

    public override void Update() => LevelLabels.ApplyVisibility(LevelIndicator, Prefs);
}
