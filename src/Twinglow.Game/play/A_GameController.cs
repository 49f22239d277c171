using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class A_GameController : Behaviour
{
    public static bool Paused;
    public static bool GameOver;
    public static bool Retry;
    public static bool Continue;
    public static bool VideoScreenDone;
}
