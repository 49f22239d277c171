namespace Twinglow.Game.Flow;

/// <summary>
/// Counts a coin label of an end screen up to the coins the settlement wrote on it, with the coin sound, each time
/// the screen opens and whenever the coins shown change (the doubling video). Presentation only: the label ends
/// on exactly what was written, and the stored balance is never touched here.
/// </summary>
public sealed class CoinCountUp : Behaviour
{
    public const float CountSeconds = 0.8f;
    private const int Steps = 24;

    private TextLabel Label { get => Need(field); set; }
    private AudioSource? AS { get; set; }

    // The texts of one count, built when a count starts so the frames in between only pick one.
    private readonly string[] texts = new string[Steps + 1];
    private readonly int[] values = new int[Steps + 1];
    private string? written;
    private int shown;
    private float elapsed = CountSeconds;
    private long lastFrame = -2;

    public override void Start()
    {
        Label = GameObject.Require<TextLabel>();
        AS = GameObject.GetComponent<AudioSource>();
    }

    public override void Update()
    {
        // A gap in the frames means the screen was hidden in between: the new coins count from 0 again.
        if (Time.FrameCount != lastFrame + 1)
        {
            shown = 0;
            written = null;
        }
        lastFrame = Time.FrameCount;

        if (Label.Text != written) Begin(Label.Text);
        if (elapsed >= CountSeconds) return;
        elapsed += Time.DeltaTime;
        int step = elapsed >= CountSeconds ? Steps : (int)(Steps * Ease(elapsed / CountSeconds));
        shown = values[step];
        Label.Text = written = texts[step];
    }

    private void Begin(string text)
    {
        written = text;
        elapsed = CountSeconds;
        bool number = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int target);
        if (!number || target <= shown)
        {
            shown = number ? target : 0;
            return;
        }
        for (int i = 0; i < Steps; i++)
        {
            values[i] = shown + (int)((long)(target - shown) * i / Steps);
            texts[i] = values[i].ToString(CultureInfo.InvariantCulture);
        }
        values[Steps] = target;
        texts[Steps] = text;
        elapsed = 0f;
        Label.Text = written = texts[0];
        Jingle.Play(AS, Prefs);
    }

    /// <summary>Fast at first, settling onto the total.</summary>
    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
