namespace Twinglow.Game.Replays;

/// <summary>
/// The bar over a playing replay (built by the scene's <c>ReplayBar</c>): shown only while a replay plays, with its
/// pause icon and speed label following the player. It draws what the controls decide and decides nothing itself.
/// </summary>
public sealed class PlaybackBar : Behaviour
{
    public const string NormalSpeed = "1x";
    public const string DoubleSpeed = "2x";

    public SpriteRenderer PauseIcon { get => Need(field); set; }
    public TextLabel SpeedLabel { get => Need(field); set; }

    public override void Awake()
    {
        if (Runtime.Player is null) GameObject.SetActive(false);
    }

    /// <summary>Shows the player's state: a play icon while paused, the speed it plays at.</summary>
    public void Show(ReplayPlayer player)
    {
        PauseIcon.Sprite = player.Paused ? SpriteNames.IconPlay : SpriteNames.IconPause;
        SpeedLabel.Text = player.Speed == 1 ? NormalSpeed : DoubleSpeed;
    }
}
