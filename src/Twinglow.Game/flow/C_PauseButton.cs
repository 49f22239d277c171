namespace Twinglow.Game.Flow;

/// <summary>The on-screen pause button of classic mode.</summary>
public sealed class C_PauseButton : Behaviour
{
    public GameObject PauseScreen { get => Need(field); set; }

    public override void OnPress()
    {
        if (PauseScreen.ActiveSelf) return;
        if (C_GameController.Paused || C_GameController.GameOver || C_GameController.LevelCompleted) return;
        C_GameController.Paused = true;
        PauseScreen.SetActive(true);
    }
}
