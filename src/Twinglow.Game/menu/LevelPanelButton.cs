namespace Twinglow.Game.Menu;

/// <summary>A mode button that shows the mode's progress and makes its level panel the active one.</summary>
public abstract class LevelPanelButton : Behaviour
{
    public TextLabel CompletedLevels { get => Need(field); set; }
    public GameObject ChaptersMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }
    /// <summary>The caption under the title, and the tick shown once every level of the mode is done.</summary>
    public TextLabel Caption { get => Need(field); set; }
    public GameObject CompleteMark { get => Need(field); set; }
    /// <summary>How many levels the mode has, tutorials included.</summary>
    public int LevelCount;

    /// <summary>The mode's count of levels completed in order.</summary>
    protected abstract string CompletedKey { get; }
    /// <summary>The mode's level panel, shown in place of the other's.</summary>
    protected abstract bool ShowsChapters { get; }

    public const string CaptionInProgress = "levels done";
    public const string CaptionComplete = "complete!";

    public override void Start()
    {
        int completed = SafePrefs.Within(Prefs, CompletedKey, LevelCount);
        CompletedLevels.Text = Progress(completed);
        bool complete = LevelCount > 0 && completed >= LevelCount;
        Caption.Text = complete ? CaptionComplete : CaptionInProgress;
        CompleteMark.SetActive(complete);
    }

    /// <summary>How the progress reads for <paramref name="completed"/> levels done.</summary>
    protected abstract string Progress(int completed);

    public override void OnRelease()
    {
        (ShowsChapters ? ClassicMenu : ChaptersMenu).SetActive(false);
        (ShowsChapters ? ChaptersMenu : ClassicMenu).SetActive(true);
    }
}
