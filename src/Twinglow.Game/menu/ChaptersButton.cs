namespace Twinglow.Game.Menu;

/// <summary>Shows the chapters progress and makes the chapters level panel the active one.</summary>
public sealed class ChaptersButton : Behaviour
{
    public TextLabel CompletedLevels { get => Need(field); set; }
    public GameObject ChaptersMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }
    /// <summary>How many chapters levels there are, tutorials included.</summary>
    public int LevelCount;

    public override void Start() =>
        CompletedLevels.Text = SafePrefs.Within(Prefs, PrefKeys.CompletedLevels, LevelCount).ToString(CultureInfo.InvariantCulture);

    public override void OnRelease()
    {
        ClassicMenu.SetActive(false);
        ChaptersMenu.SetActive(true);
    }
}
