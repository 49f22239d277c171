using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Menu;

/// <summary>A navigation button: each release moves the menu camera by its own column and row steps.</summary>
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
        MainCameraMovement.MultiplierX += X;
        MainCameraMovement.MultiplierY += Y;
    }
}
