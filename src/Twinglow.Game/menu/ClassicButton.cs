namespace Twinglow.Game.Menu;

/// <summary>Shows the classic progress and makes the classic level panel the active one.</summary>
public sealed class ClassicButton : Behaviour
{
    public TextLabel CompletedLevels { get => Need(field); set; }
    public GameObject ChaptersMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }

    public override void Start()
    {
        // The tutorial (level 0) is left out: the display counts the 29 numbered levels.
        int completed = SafePrefs.Within(Prefs, PrefKeys.CompletedClassicLevels, Content.Scenes.MainLayout.ClassicLevels);
        CompletedLevels.Text = completed <= 0 ? "0/29" : (completed - 1) + "/29";
    }

    public override void OnRelease()
    {
        ChaptersMenu.SetActive(false);
        ClassicMenu.SetActive(true);
    }
}
