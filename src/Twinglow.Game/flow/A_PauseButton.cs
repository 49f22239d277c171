namespace Twinglow.Game.Flow;

/// <summary>The on-screen pause button of arcade mode.</summary>
public sealed class A_PauseButton : Behaviour
{
    public GameObject PauseScreen { get => Need(field); set; }

    public override void OnPress()
    {
        if (PauseScreen.ActiveSelf) return;
        if (A_GameController.Paused || A_GameController.GameOver) return;
        A_GameController.Paused = true;
        PauseScreen.SetActive(true);
    }
}
