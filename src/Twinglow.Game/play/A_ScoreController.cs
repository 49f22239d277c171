namespace Twinglow.Game.Play;

/// <summary>Shows the arcade score during play, on the continue offer and on the game-over screen.</summary>
public sealed class A_ScoreController : Behaviour
{
    public TextLabel ScoreText { get => Need(field); set; }
    public TextLabel GameOverScoreText { get => Need(field); set; }
    public TextLabel ContinueScoreText { get => Need(field); set; }
    public TextLabel HighScoreText { get => Need(field); set; }
    public static int Score;

    private readonly NumberText scoreLabel = new();
    private readonly NumberText highScoreLabel = new("High Score: ");

    public override void Start()
    {
        Score = 0;
        ScoreText.Text = scoreLabel.Of(Score);
    }

    public void SetScore()
    {
        var score = scoreLabel.Of(Score);
        GameOverScoreText.Text = score;
        HighScoreText.Text = highScoreLabel.Of(SafePrefs.Count(Prefs, PrefKeys.HighScore));
        ContinueScoreText.Text = score;
        ScoreText.Text = score;
    }

    public override void FixedUpdate()
    {
        GameOverScoreText.Color = ColorController.CurrentColor;
        ContinueScoreText.Color = ColorController.CurrentColor;
    }
}
