namespace Twinglow.Game.Flow;

/// <summary>The on-screen pause button of chapters mode.</summary>
public sealed class PauseButton : Behaviour
{
    public GameObject PauseScreen { get => Need(field); set; }

    public override void OnPress()
    {
        if (PauseScreen.ActiveSelf) return;
        if (GameController.Paused || GameController.GameOver || GameController.LevelCompleted) return;
        GameController.Paused = true;
        PauseScreen.SetActive(true);
    }
}
