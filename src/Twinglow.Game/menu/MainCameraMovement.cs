namespace Twinglow.Game.Menu;

/// <summary>The menu camera: first-launch defaults, the layout for the screen, and the glide between panels.</summary>
public sealed class MainCameraMovement : Behaviour
{
    // One panel of the menu grid, in world units.
    public const int ColumnWidth = 12;
    public const int RowHeight = 20;
    public const float GlideRate = 5f;

    public GameObject GameModesMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }
    public GameObject SkinsMenu { get => Need(field); set; }
    public GameObject SettingsMenu { get => Need(field); set; }
    public GameObject Skins { get => Need(field); set; }
    public GameObject Settings { get => Need(field); set; }
    public GameObject Vantor { get => Need(field); set; }
    public GameObject privacyPolicyMenu { get => Need(field); set; }
    public UIRect GameModesRect { get => Need(field); set; }
    public UIRect ClassicRect { get => Need(field); set; }
    public UIRect SkinsRect { get => Need(field); set; }
    /// <summary>Every panel of the grid, so that a step never takes the camera to an empty cell.</summary>
    public GameObject[] Panels = [];
    public static int MultiplierX;
    public static int MultiplierY;
    private Vector3 StartPos;
    private Vector3 TargetPosition;

    public override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.GameBooted) == 0)
        {
            Prefs.SetInt(PrefKeys.Sfx, 1);
            Prefs.SetInt(PrefKeys.Music, 1);
            Prefs.SetInt(PrefKeys.ProgressBar, 1);
            Prefs.SetInt(PrefKeys.Vibration, 1);
            Prefs.SetString(PrefKeys.Skin, Persistence.Skins.Default);
            Prefs.SetString(PrefKeys.Particle, Persistence.Skins.Default);
            Prefs.SetString(PrefKeys.EquippedSkin, Persistence.Skins.Default);
            Prefs.SetInt(PrefKeys.DefaultBought, 1);
            Prefs.SetInt(PrefKeys.LastSeenDay, Clock.Today.DayOfYear - 1);
            Prefs.SetInt(PrefKeys.GameBooted, 1);
        }

        Time.TargetFrameRate = 60;
        MultiplierX = 0;
        MultiplierY = 0;

        var camera = GameObject.Require<Camera>();
        if (TallLayout.Applies(Screen.AspectValue))
        {
            camera.OrthographicSize = 10f;
            SettingsMenu.Transform.Position = new Vector3(-12f, 1f, 0f);
            Settings.Transform.Position = new Vector3(2.8f, -7.5f, 0f);
            Skins.Transform.Position = new Vector3(-2.8f, -7.5f, 0f);
            Vantor.Transform.Position = new Vector3(0f, 5f, 0f);
            GameModesRect.OffsetMin = new Vector2(GameModesRect.OffsetMin.X, -2f);
            ClassicRect.OffsetMin = new Vector2(ClassicRect.OffsetMin.X, -10f);
            SkinsRect.OffsetMin = new Vector2(SkinsRect.OffsetMin.X, -35f);
        }
        else
        {
            camera.OrthographicSize = 8f;
            GameModesMenu.Transform.Position = new Vector3(12f, 0f, 0f);
            SkinsMenu.Transform.Position = new Vector3(0f, -20f, 0f);
        }

        StartPos = Transform.Position;

        if (Prefs.GetInt(PrefKeys.PrivacyPolicy) == 0) privacyPolicyMenu.SetActive(true);
    }

    /// <summary>
    /// Whether a shown panel stands in the grid cell (<paramref name="column"/>, <paramref name="row"/>) counted
    /// from home; a panel the tall layout nudges still counts for its cell.
    /// </summary>
    public bool HasPanelAt(int column, int row)
    {
        float x = StartPos.X + ColumnWidth * column, y = StartPos.Y + RowHeight * row;
        foreach (var panel in Panels)
        {
            if (!panel || !panel.ActiveInHierarchy) continue;
            var at = panel.Transform.Position;
            if (MathF.Abs(at.X - x) < ColumnWidth / 2f && MathF.Abs(at.Y - y) < RowHeight / 2f) return true;
        }
        return false;
    }

    public override void Update()
    {
        TargetPosition = StartPos + new Vector3(ColumnWidth * MultiplierX, RowHeight * MultiplierY, 0f);
        // Reduce motion switches panels at once instead of gliding.
        Transform.Position = Comfort.ReduceMotion(Prefs) ? TargetPosition : Mathf.Lerp(Transform.Position, TargetPosition, Time.DeltaTime * GlideRate);
    }
}
