using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;
using static Twinglow.Game.Content.Kit;
using L = Twinglow.Game.Content.FlowLayout;

namespace Twinglow.Game.Content;

/// <summary>The floating "No video available" notice, shown when a video is asked for and none is ready.</summary>
public static class NoVideoNotice
{
    public static Template Template() => new("Video Not Available", root =>
    {
        Sprite(root, SpriteNames.Panel, L.NoticeSize, Color.White.WithAlpha(0.2f), L.NoticeOrder);
        Text(root, "Notice Text", "No video available", Vector3.Zero, L.NoticeTextSize, Color.White, L.NoticeOrder + 1);
        root.AddComponent<VideoNotAvailable>();
    });
}
