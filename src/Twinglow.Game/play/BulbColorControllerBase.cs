namespace Twinglow.Game.Play;

/// <summary>The handles of the two bulbs that the mode's tap control toggles.</summary>
public abstract class BulbColorControllerBase<TMode> : Behaviour where TMode : IMode
{
    public static SpriteRenderer? SR1;
    public static SpriteRenderer? SR2;
    public static Animator? Anim1;
    public static Animator? Anim2;
}
