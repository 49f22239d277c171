namespace Twinglow.Game.Flow;

/// <summary>A run's pause button, as the back key asks it whether a run is in view.</summary>
public interface IPausesRun
{
    /// <summary>
    /// True while the run plays or counts down, is not over, and no screen stands over it: the back key then
    /// pauses instead of quitting, so one key never throws a run's score and coins away.
    /// </summary>
    bool RunInView { get; }

    /// <summary>Pauses as a tap on the button would (its own rules may refuse, as during a countdown).</summary>
    void OnPress();
}
