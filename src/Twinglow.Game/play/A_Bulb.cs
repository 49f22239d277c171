namespace Twinglow.Game.Play;

/// <summary>An arcade bulb: walls only, no finish line, and a point on the score for every wall passed.</summary>
public sealed class A_Bulb : BulbBase<ArcadeMode>
{
    private TextLabel ScoreText { get => Need(field); set; }
    private Animator ScoreAnim { get => Need(field); set; }

    // Arcade runs pay into the chapters counter, which its currency controller settles.
    protected override ref int Coins => ref CurrencyController.MoneyEarned;

    protected override void LookUpExtras()
    {
        var score = Find(ObjectNames.Score)
            ?? throw new InvalidOperationException($"A_Bulb needs a scene object named \"{ObjectNames.Score}\" for the score label");
        ScoreText = score.Require<TextLabel>();
        ScoreAnim = score.Require<Animator>();
        ScoreText.Text = A_ScoreController.Score.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnWallPassed()
    {
        if (A_GameController.GameOver) return;
        A_ScoreController.Score = Saturating.Add(A_ScoreController.Score, 1);
        ScoreAnim.SetTrigger(AnimatorTriggers.Pop);
        ScoreText.Text = A_ScoreController.Score.ToString(CultureInfo.InvariantCulture);
    }
}
