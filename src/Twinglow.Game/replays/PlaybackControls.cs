namespace Twinglow.Game.Replays;

/// <summary>
/// Steers a playing replay from the host's input: Space, P or the bar's pause button pause and resume; Tab, the
/// right arrow or the bar's "2x" button switch between normal and double speed; Escape, Backspace or the bar's
/// back button stop it through <paramref name="stop"/>. With <paramref name="quitWhenFinished"/> a replay that has
/// played every frame stops by itself.
/// </summary>
public sealed class PlaybackControls(GameRuntime runtime, Action stop, bool quitWhenFinished) : IReplayControls
{
    private PlaybackBar? bar;
    private bool stopped;

    public void Steer(InputState hostInput, ReplayPlayer player)
    {
        if (stopped) return;
        bool pause = hostInput.GetKeyDown(Key.Space), speed = false, back = hostInput.GetKeyDown(Key.Escape);
        for (int i = 0; i < hostInput.ActionCount; i++)
        {
            switch (hostInput.GetAction(i))
            {
                case InputAction.Pause: pause = true; break;
                case InputAction.Next or InputAction.SteerRight: speed = true; break;
                case InputAction.Back: back = true; break;
            }
        }
        for (int i = 0; i < hostInput.TouchCount; i++)
        {
            var touch = hostInput.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            switch (runtime.ObjectAt(touch.Position)?.Name)
            {
                case ObjectNames.ReplayPauseButton: pause = true; break;
                case ObjectNames.ReplaySpeedButton: speed = true; break;
                case ObjectNames.ReplayBackButton: back = true; break;
            }
        }
        if (pause) player.Paused = !player.Paused;
        if (speed) player.Speed = player.Speed == 1 ? 2 : 1;
        if (back || (quitWhenFinished && player.Finished))
        {
            stopped = true;
            stop();
            return;
        }
        if (bar is null || !bar.IsAlive) bar = runtime.Find(ObjectNames.ReplayBar)?.GetComponent<PlaybackBar>();
        bar?.Show(player);
    }
}
