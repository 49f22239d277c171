namespace Twinglow.Engine;

/// <summary>What steers a playing replay: it sees the host's input, which the replayed game never does.</summary>
public interface IReplayControls
{
    /// <summary>Called at the start of every tick of the playback with the host's input of that tick.</summary>
    void Steer(InputState hostInput, ReplayPlayer player);
}
