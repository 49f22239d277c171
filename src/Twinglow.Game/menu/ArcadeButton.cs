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
    private Color NextColor;
    private int CurrentColorNumber;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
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
            if (CurrentColorNumber + 1 == Colors.Length)
            {
                next = 0;
                CurrentColorNumber = -1;
            }
            else
            {
                next = CurrentColorNumber + 1;
            }
            NextColor = Colors[next];
            CurrentColorNumber++;
            yield return Engine.Wait.Seconds(0.25f);
        }
    }

    public override void FixedUpdate()
    {
        Frame.Color = Color.Lerp(Frame.Color, NextColor, 2f * Time.FixedDeltaTime);
        Frame2.Color = Color.Lerp(Frame2.Color, NextColor, 2f * Time.FixedDeltaTime);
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
