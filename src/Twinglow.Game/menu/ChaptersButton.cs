namespace Twinglow.Game.Menu;

/// <summary>Shows the chapters progress and makes the chapters level panel the active one.</summary>
public sealed class ChaptersButton : Behaviour
{
    public TextLabel CompletedLevels { get => Need(field); set; }
    public GameObject ChaptersMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }

    public override void Start() =>
        CompletedLevels.Text = SafePrefs.Within(Prefs, PrefKeys.CompletedLevels, Content.Scenes.MainLayout.Chapters * Content.Scenes.MainLayout.LevelColumns).ToString(CultureInfo.InvariantCulture);

    public override void OnRelease()
    {
        ClassicMenu.SetActive(false);
        ChaptersMenu.SetActive(true);
    }
}
