/*
 * Turns the distance between a target and the finish line into a percentage of the climb. The bar
 * instance writes it to the static SliderValue each fixed step, and the other instances read it
 * from there for their own slider and text. Measuring waits until SetSlider has fixed the range
 * from the starting distance and raised SliderSet. Setting Toggle requests one re-read of the
 * visibility preference.
 */
namespace Twinglow.Game.Course;

/// <summary>
/// On "Progress Bar" it measures the climb to the finish line; on any other object it displays the
/// measured percentage on its own slider and text.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    /// <summary>
    /// The furthest the measured value may move in one fixed step, in world units.
    /// </summary>
    private const float MaxStep = 200f;
    private const float LossCap = 99f;

    public UIImage FillImage { get => Need(field); set; }
    private Slider SliderComponent { get => Need(field); set; }
    public TextLabel ProgressText { get => Need(field); set; }
    public static float SliderValue;
    public GameObject Target { get => Need(field); set; }
    private GameObject? finishLine;
    public static bool SliderSet;
    public static bool Toggle;
    /// <summary>The bar's fill; only the bar instance has one.</summary>
    public GameObject? Fill { get; set; }
    /// <summary>The bar's background; only the bar instance has one.</summary>
    public GameObject? Background { get; set; }

    private readonly NumberText percentText = new(suffix: "%");

    private bool IsBar => GameObject.Name == ObjectNames.ProgressBar;

    public override void Awake()
    {
        SliderComponent = GameObject.Require<Slider>();
        if (IsBar) ApplyVisibility();
    }

    public void SetSlider()
    {
        finishLine = Find(ObjectNames.FinishLine);
        var finish = Need(finishLine, nameof(ObjectNames.FinishLine)).Transform.Position;
        var target = Target.Transform.Position;
        float dx = finish.X - target.X, dy = finish.Y - target.Y;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        // The range runs from minus the straight-line distance up to 0, so the value rises as the
        // gap shrinks.
        SliderComponent.MinValue = -d;
        SliderComponent.MaxValue = 0f;
        SliderComponent.Value = -d;
        SliderSet = true;
    }

    public override void FixedUpdate()
    {
        if (Toggle)
        {
            ApplyVisibility();
            Toggle = false;
        }
        if (IsBar) Measure();
        else Display();
    }

    private void Measure()
    {
        // A step that has to look up the finish line does nothing else; measuring resumes on a
        // later step.
        if (!finishLine)
        {
            finishLine = Find(ObjectNames.FinishLine);
            return;
        }
        if (!SliderSet) return;
        float gap = finishLine!.Transform.Position.Y - Target.Transform.Position.Y;
        var slider = SliderComponent;
        slider.Value = Mathf.MoveTowards(slider.Value, -gap, MaxStep);
        // With the finish 300 straight above the start, a gap of 75 gives (-75 + 300) * 100 / 300
        // = 75.
        float range = slider.MaxValue - slider.MinValue;
        // A level whose target starts on the finish line has no way left to go.
        SliderValue = range > 0f ? (slider.Value + range) * 100f / range : 100f;
        FillImage.Color = ColorController.CurrentColor;
    }

    private void Display()
    {
        FillImage.Color = ColorController.CurrentColor;
        SliderComponent.Value = SliderValue;
        int percent;
        // Without the cap a run lost at 99.6 would round up and read 100%, as if finished.
        if ((GameController.GameOver || C_GameController.GameOver) && SliderValue >= LossCap)
        {
            SliderValue = LossCap;
            percent = (int)LossCap;
        }
        else
        {
            // Halves go to the even neighbour: 62.5 shows 62, 63.5 shows 64.
            percent = (int)Mathf.RoundToEven(SliderValue);
        }
        ProgressText.Text = percentText.Of(percent);
    }

    private void ApplyVisibility()
    {
        int shown = Prefs.GetInt(PrefKeys.ProgressBar);
        // Any other stored value leaves both images as they are.
        if (shown != 0 && shown != 1) return;
        SetImageEnabled(Fill, shown == 1);
        SetImageEnabled(Background, shown == 1);
    }

    private static void SetImageEnabled(GameObject? holder, bool enabled)
    {
        var image = holder?.GetComponent<UIImage>();
        if (image is not null) image.Enabled = enabled;
    }
}
