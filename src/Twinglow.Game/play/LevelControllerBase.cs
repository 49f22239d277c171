namespace Twinglow.Game.Play;

/// <summary>Places the selected level of the mode, names it under the progress bar and removes it before a reload.</summary>
public abstract class LevelControllerBase<TMode> : Behaviour where TMode : IMode
{
    public Template[] Levels { get; set; } = [];
    public TextLabel LevelIndicator { get => Need(field); set; }

    /// <summary>The level's name as the label shows it.</summary>
    protected abstract string Label(int level);

    /// <summary>A stored level outside the loaded ones plays the nearest loaded level instead of failing.</summary>
    public void InstantiateLevel()
    {
        if (Levels.Length == 0) throw new InvalidOperationException("No level templates are set");
        int level = SafePrefs.Level(Prefs, TMode.Rules.SelectedLevelKey, Levels.Length);
        Instantiate(Levels[level]);
        LevelIndicator.Text = Label(level);
    }

    public void DestroyLevel()
    {
        var level = FindWithTag(GameTags.Level);
        if (level) Destroy(level!);
    }

    /// <summary>The level name shows only while the progress-bar setting is on.</summary>
    public override void Update()
    {
        if (Prefs.GetInt(PrefKeys.ProgressBar) != 1) LevelIndicator.Enabled = false;
        else if (!LevelIndicator.Enabled) LevelIndicator.Enabled = true;
    }
}
