using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class A_ScoreController : Behaviour
{
    public static int Score;
}
