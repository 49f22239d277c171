using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Menu;

/// <summary>The menu camera: first-launch defaults, the layout for the screen, and the glide between panels.</summary>
public sealed class MainCameraMovement : Behaviour
{
    public const float GlideRate = 5f;

    public GameObject GameModesMenu { get => Need(field); set; }
    public GameObject ClassicMenu { get => Need(field); set; }
    public GameObject SkinsMenu { get => Need(field); set; }
    public GameObject SettingsMenu { get => Need(field); set; }
    public GameObject Skins { get => Need(field); set; }
    public GameObject Settings { get => Need(field); set; }
    public GameObject Vantor { get => Need(field); set; }
    public GameObject PrivacyPolicyMenu { get => Need(field); set; }
    public UIRect GameModesRect { get => Need(field); set; }
    public UIRect ClassicRect { get => Need(field); set; }
    public UIRect SkinsRect { get => Need(field); set; }
    /// <summary>Every panel of the grid, so that a step never takes the camera to an empty cell.</summary>
    public GameObject[] Panels = [];
    public static int MultiplierX;
    public static int MultiplierY;
    private Vector3 startPos;
    private Vector3 targetPosition;

    public override void Awake()
    {
        FirstLaunch.Apply(Prefs, Clock);

        Time.TargetFrameRate = 60;
        MultiplierX = 0;
        MultiplierY = 0;

        var camera = GameObject.Require<Camera>();
        if (TallLayout.Applies(Screen.AspectValue))
        {
            camera.OrthographicSize = MainLayout.TallCameraHalfHeight;
            SettingsMenu.Transform.Position = MainLayout.TallSettings;
            Settings.Transform.Position = MainLayout.TallSettingsButton;
            Skins.Transform.Position = MainLayout.TallSkinsButton;
            Vantor.Transform.Position = MainLayout.TallTitle;
            GameModesRect.OffsetMin = GameModesRect.OffsetMin with { Y = MainLayout.TallGameModesOffset };
            ClassicRect.OffsetMin = ClassicRect.OffsetMin with { Y = MainLayout.TallClassicOffset };
            SkinsRect.OffsetMin = SkinsRect.OffsetMin with { Y = MainLayout.TallSkinsOffset };
        }
        else
        {
            camera.OrthographicSize = MainLayout.CameraHalfHeight;
            GameModesMenu.Transform.Position = MainLayout.GameModes;
            SkinsMenu.Transform.Position = MainLayout.Skins;
        }

        startPos = Transform.Position;

        if (Prefs.GetInt(PrefKeys.PrivacyPolicy) == 0) PrivacyPolicyMenu.SetActive(true);
    }

    /// <summary>
    /// Whether a shown panel stands in the grid cell (<paramref name="column"/>, <paramref name="row"/>) counted
    /// from home; a panel the tall layout nudges still counts for its cell.
    /// </summary>
    public bool HasPanelAt(int column, int row)
    {
        float x = startPos.X + MainLayout.ColumnWidth * column, y = startPos.Y + MainLayout.RowHeight * row;
        foreach (var panel in Panels)
        {
            if (!panel || !panel.ActiveInHierarchy) continue;
            var at = panel.Transform.Position;
            if (MathF.Abs(at.X - x) < MainLayout.ColumnWidth / 2f && MathF.Abs(at.Y - y) < MainLayout.RowHeight / 2f) return true;
        }
        return false;
    }

    public override void Update()
    {
        targetPosition = startPos + new Vector3(MainLayout.ColumnWidth * MultiplierX, MainLayout.RowHeight * MultiplierY, 0f);
        // Reduce motion switches panels at once instead of gliding.
        Transform.Position = Comfort.ReduceMotion(Prefs) ? targetPosition : Mathf.Lerp(Transform.Position, targetPosition, Time.DeltaTime * GlideRate);
    }
}
