/*
 * Holds the run's score in a static that A_Bulb raises and A_GameController reads and resets.
 * A_Bulb writes the new text itself as walls pass; SetScore refreshes the labels here once the
 * game is lost.
 */
namespace Twinglow.Game.Play;

/// <summary>Shows the arcade score during play, on the continue offer and on the game-over screen.</summary>
public sealed class A_ScoreController : Behaviour
{
    public TextLabel ScoreText { get => Need(field); set; }
    public TextLabel GameOverScoreText { get => Need(field); set; }
    /// <summary>Absent where no continue is offered.</summary>
    public TextLabel? ContinueScoreText { get; set; }
    public TextLabel HighScoreText { get => Need(field); set; }
    public ScoreRecord Records { get => Need(field); set; }
    public static int Score;

    private readonly NumberText scoreLabel = new();

    public override void Start()
    {
        Score = 0;
        ScoreText.Text = scoreLabel.Of(Score);
    }

    /// <summary>
    /// Runs again on each fixed step while the game is over, so a record saved after the first call
    /// still reaches the high score label.
    /// </summary>
    public void SetScore()
    {
        var score = scoreLabel.Of(Score);
        GameOverScoreText.Text = score;
        HighScoreText.Text = Records.RecordLine;
        ContinueScoreText?.Text = score;
        ScoreText.Text = score;
    }

    public override void FixedUpdate()
    {
        GameOverScoreText.Color = ColorController.CurrentColor;
        ContinueScoreText?.Color = ColorController.CurrentColor;
    }
}
