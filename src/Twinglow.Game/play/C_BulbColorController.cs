using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class C_BulbColorController : Behaviour
{
    public static SpriteRenderer? SR1;
    public static SpriteRenderer? SR2;
    public static Animator? Anim1;
    public static Animator? Anim2;
}
