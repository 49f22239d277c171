/*
 * Start fills the two labels once and launches an endless coroutine that picks a new target colour
 * every quarter second; FixedUpdate keeps easing both frames toward that target. A release gives
 * the press feedback, and a second coroutine loads the arcade scene after the delay.
 */
namespace Twinglow.Game.Menu;

/// <summary>The arcade mode button: shows the record and the attempts in a colour-cycling frame and starts arcade mode.</summary>
public sealed class ArcadeButton : Behaviour
{
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    public SpriteRenderer Frame { get => Need(field); set; }
    public SpriteRenderer Frame2 { get => Need(field); set; }
    public TextLabel HighScoreText { get => Need(field); set; }
    public TextLabel AttemptsText { get => Need(field); set; }
    public Color[] Colors { get => Need(field); set; }
    private Color nextColor;
    private int currentColorNumber;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        // Checked before the coroutine starts, because SetColor would index past the end of an
        // empty array.
        if (Colors.Length == 0) throw new InvalidOperationException($"ArcadeButton on \"{GameObject.Name}\": Colors has no entries");
        StartCoroutine(SetColor());
        HighScoreText.Text = SafePrefs.Count(Prefs, PrefKeys.HighScore).ToString(CultureInfo.InvariantCulture);
        AttemptsText.Text = SafePrefs.Count(Prefs, PrefKeys.Attempts).ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator SetColor()
    {
        while (true)
        {
            int next;
            // Wraps after the last entry; -1 makes the increment below land on 0. With three
            // colours the targets run 1, 2, 0, 1, and a single colour keeps repeating entry 0.
            if (currentColorNumber + 1 == Colors.Length)
            {
                next = 0;
                currentColorNumber = -1;
            }
            else
            {
                next = currentColorNumber + 1;
            }
            nextColor = Colors[next];
            currentColorNumber++;
            yield return Engine.Wait.Seconds(0.25f);
        }
    }

    public override void FixedUpdate()
    {
        // Moves a fraction of the remaining distance each step, so the colours blend and the
        // target usually changes before a frame reaches it.
        Frame.Color = Color.Lerp(Frame.Color, nextColor, 2f * Time.FixedDeltaTime);
        Frame2.Color = Color.Lerp(Frame2.Color, nextColor, 2f * Time.FixedDeltaTime);
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        LoadScene(SceneNames.Arcade);
    }
}
