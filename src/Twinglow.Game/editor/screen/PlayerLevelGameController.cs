using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// Runs a player's level like a classic level: the same bulbs, walls and end screens, but at the level's own
/// speed, paying no coins and no bonus, and keeping its best progress in the record beside its file.
/// </summary>
public sealed class PlayerLevelGameController : LevelGameControllerBase<ClassicMode>
{
    public TextLabel[] CoinLabels { get => Need(field); set; }

    public int ClassicLevelCount { get; set; }

    private bool speedSet;
    private bool recorded;

    protected override bool KeepsProgress => false;

    public override void Awake()
    {
        PlayerLevelRun.BorrowSelection(Prefs, ClassicLevelCount);
        base.Awake();
    }

    protected override void SettleCoins() => Coins.Show(CoinLabels, 0);

    protected override void ShowCoins() => Coins.Show(CoinLabels, 0);

    protected override void ResetRunState()
    {
        base.ResetRunState();
        speedSet = false;
        recorded = false;
    }

    /// <summary>The bulbs take the classic slot's speed as they start; the level's own is put in once they are there.</summary>
    public override void Update()
    {
        if (speedSet || PlayerLevelRun.Level is not { } level || Find(ObjectNames.Bulb1) is null) return;
        C_Bulb.MovementSpeed = CourseFigures.PlayerStartSpeed(level);
        speedSet = true;
    }

    public override void FixedUpdate()
    {
        base.FixedUpdate();
        if (recorded || !(GameOver || LevelCompleted)) return;
        recorded = true;
        if (PlayerLevelRun.FilePath is not { } path) return;
        float progress = LevelCompleted ? 1f : Math.Clamp(ProgressBar.SliderValue, 0f, 1f);
        var record = PlayerLevelRecord.Read(path);
        if (progress <= record.BestProgress) return;
        try
        {
            (record with { BestProgress = progress }).Write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The run goes on; the record keeps its last best.
        }
    }
}
