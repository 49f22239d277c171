using Twinglow.Game.Replays;

namespace Twinglow.Game.Play;

/// <summary>
/// The record a game of the arcade family plays against, one per scene: what a run start and a lost game write, the
/// best the game set out to beat and the line of the game-over screen. Arcade keeps "High Score" and "Attempts";
/// the daily challenge its own records.
/// </summary>
public abstract class ScoreRecord : Behaviour
{
    /// <summary>A new game, not a continue; the obstacle pacing has just restarted.</summary>
    public abstract void RunStarted(A_ObstacleController obstacles);

    /// <summary>The game is lost for good: its score goes into the records.</summary>
    public abstract void RunEnded(int score);

    /// <summary>The replay of the game just ended, which the record may keep under a name of its own (a top run, the day's best).</summary>
    public virtual void KeepReplay(ReplayFile file, ReplayStore store)
    {
    }

    public abstract int Best { get; }

    /// <summary>Read every step of the game-over screen, so it must not build a new text while nothing changed.</summary>
    public abstract string RecordLine { get; }
}
