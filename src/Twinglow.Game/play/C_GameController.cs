using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class C_GameController : Behaviour
{
    public static bool Paused;
    public static bool GameOver;
    public static bool LevelCompleted;
    public static bool Retry;
    public static bool Next;
}
