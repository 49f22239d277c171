namespace Twinglow.Game.Menu;

/// <summary>A navigation button: each release moves the menu camera by its own column and row steps, onto a panel.</summary>
public sealed class MainCameraButtons : Behaviour
{
    public int X;
    public int Y;
    private AudioSource AS { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }

    public override void Start()
    {
        AS = GameObject.Require<AudioSource>();
        Anim = GameObject.Require<Animator>();
    }

    public override void OnPress() => Anim.SetTrigger(AnimatorTriggers.Pop);

    public override void OnRelease()
    {
        Sfx.Play(AS, Prefs, Random, PressFeedback.MinPitch, PressFeedback.MaxPitch);
        // Every release counts, but a step onto a cell with no panel (a double click on a button at the edge
        // of the grid) would leave nothing to see or press: that one is ignored.
        if (MainCamera.GameObject.GetComponent<MainCameraMovement>() is { } movement
            && !movement.HasPanelAt(MainCameraMovement.MultiplierX + X, MainCameraMovement.MultiplierY + Y)) return;
        MainCameraMovement.MultiplierX += X;
        MainCameraMovement.MultiplierY += Y;
    }
}
