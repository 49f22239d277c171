using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Replays;

namespace Twinglow.Game.Content;

/// <summary>
/// The bar over a playing replay: the word "Replay" and round buttons to pause, to play at twice the speed and to
/// stop. It is built in every game scene and shows only while a replay plays; the playback's controls press its
/// buttons from the host's input, which the replayed run never sees.
/// </summary>
public sealed class ReplayBar : ScreenKit
{
    public const string Word = "Replay";

    public static PlaybackBar Build(GameObject camera)
    {
        var bar = Place(camera, ObjectNames.ReplayBar, new Vector2(0f, FlowLayout.ReplayBarY));
        ScreenText(bar, "Replay Word", new Vector2(FlowLayout.ReplayWordX, 0f), Word, FlowLayout.ReplayWordSize, FlowPalette.Soft, FlowLayout.ReplayBarOrder);
        var (_, pauseIcon) = Round(bar, ObjectNames.ReplayPauseButton, FlowLayout.ReplayButtonX[0], SpriteNames.IconPause);
        var (speed, _) = Round(bar, ObjectNames.ReplaySpeedButton, FlowLayout.ReplayButtonX[1], null);
        var speedLabel = ScreenText(speed, "Replay Speed Label", Vector2.Zero, PlaybackBar.NormalSpeed, FlowLayout.ButtonTextSize, Color.White, FlowLayout.ReplayBarOrder + 1);
        Round(bar, ObjectNames.ReplayBackButton, FlowLayout.ReplayButtonX[2], SpriteNames.IconBack);
        var view = bar.AddComponent<PlaybackBar>();
        view.PauseIcon = pauseIcon!;
        view.SpeedLabel = speedLabel;
        return view;
    }

    private static (GameObject Button, SpriteRenderer? Icon) Round(GameObject bar, string name, float x, string? icon)
    {
        var button = Place(bar, name, new Vector2(x, 0f));
        button.Focusable = false;
        Sprite(button, SpriteNames.RoundButton, new Vector2(FlowLayout.PauseButtonSize), FlowPalette.Secondary, FlowLayout.ReplayBarOrder);
        var drawn = icon is null ? null : Sprite(Place(button, name + " Icon", Vector2.Zero), icon, FlowLayout.IconSize, Color.White, FlowLayout.ReplayBarOrder + 1);
        button.AddComponent<CircleCollider2D>().Radius = FlowLayout.PauseButtonSize / 2f;
        return (button, drawn);
    }
}
