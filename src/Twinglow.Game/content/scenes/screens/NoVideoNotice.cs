using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>The floating "No video available" notice, shown when a video is asked for and none is ready.</summary>
public sealed class NoVideoNotice : ScreenKit
{
    public static Template Template() => new("Video Not Available", root =>
    {
        Sprite(root, SpriteNames.Panel, FlowLayout.NoticeSize, Color.White.WithAlpha(0.2f), FlowLayout.NoticeOrder);
        Text(root, "Notice Text", "No video available", Vector3.Zero, FlowLayout.NoticeTextSize, Color.White, FlowLayout.NoticeOrder + 1);
        root.AddComponent<VideoNotAvailable>();
    });
}
