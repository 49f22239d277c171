namespace Twinglow.Game.Menu;

/// <summary>Shows the classic progress and makes the classic level panel the active one.</summary>
public sealed class ClassicButton : Behaviour
{
    public TextLabel CompletedLevels { get => Need(field); set; }
    public GameObject ChaptersMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }
    /// <summary>How many classic levels there are, the tutorial included.</summary>
    public int LevelCount;

    public override void Start()
    {
        // The tutorial (level 0) is left out: the display counts the numbered levels ("0/29" of thirty).
        int completed = SafePrefs.Within(Prefs, PrefKeys.CompletedClassicLevels, LevelCount);
        int numbered = Math.Max(0, LevelCount - 1);
        CompletedLevels.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, completed - 1)}/{numbered}");
    }

    public override void OnRelease()
    {
        ChaptersMenu.SetActive(false);
        ClassicMenu.SetActive(true);
    }
}
