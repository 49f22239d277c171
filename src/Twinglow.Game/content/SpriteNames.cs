namespace Twinglow.Game.Content;

/// <summary>
/// The sprite vocabulary. The host draws each name procedurally, filling the renderer's size and tinting
/// with its colour (white art unless noted), so the same name serves every colour.
/// </summary>
public static class SpriteNames
{
    // Bulbs: a round glowing bulb per skin, drawn with a soft halo in the tint colour.
    public const string BulbDefault = "bulb-default";
    public const string BulbHeart = "bulb-heart";
    public const string BulbCandy = "bulb-candy";
    public const string BulbPoopy = "bulb-poopy";
    public const string BulbMoon = "bulb-moon";
    public const string BulbIceCream = "bulb-icecream";
    public const string BulbDiamond = "bulb-diamond";

    /// <summary>Bulb sprites by skin index.</summary>
    public static readonly string[] Bulbs = [BulbDefault, BulbHeart, BulbCandy, BulbPoopy, BulbMoon, BulbIceCream, BulbDiamond];

    /// <summary>A small glass shard of a shattered bulb.</summary>
    public const string Shard = "shard";

    // Course.
    /// <summary>A rounded, softly glowing bar.</summary>
    public const string Wall = "wall";
    /// <summary>A checkered finish band.</summary>
    public const string FinishLine = "finish-line";
    /// <summary>A faint vertical lane guide.</summary>
    public const string Lane = "lane";

    // Shapes.
    public const string Circle = "circle";
    public const string Glow = "glow";
    public const string Panel = "panel";
    public const string Button = "button";
    public const string RoundButton = "button-round";
    /// <summary>A rounded outline, for setting frames and the arcade frame.</summary>
    public const string Frame = "frame";
    /// <summary>A plain full rectangle, for screen covers and dimmers.</summary>
    public const string Cover = "cover";
    public const string BarBackground = "bar-bg";
    public const string BarFill = "bar-fill";
    public const string DaySlot = "day-slot";

    // Icons (white line art on transparent).
    public const string IconPause = "icon-pause";
    public const string IconPlay = "icon-play";
    public const string IconHome = "icon-home";
    public const string IconGear = "icon-gear";
    public const string IconRetry = "icon-retry";
    public const string IconNext = "icon-next";
    public const string IconVideo = "icon-video";
    public const string IconLock = "icon-lock";
    public const string IconCoin = "icon-coin";
    public const string IconSfx = "icon-sfx";
    public const string IconMusic = "icon-music";
    public const string IconVibration = "icon-vibration";
    public const string IconBar = "icon-bar";
    public const string IconBack = "icon-back";
    public const string IconSkins = "icon-skins";
    public const string IconStar = "icon-star";
    public const string IconGift = "icon-gift";
    public const string IconClose = "icon-close";
    public const string IconAssist = "icon-assist";
    public const string IconMotion = "icon-motion";
    /// <summary>A tick: a level or a mode done.</summary>
    public const string IconCheck = "icon-check";
    /// <summary>An open book: a tutorial level.</summary>
    public const string IconLearn = "icon-learn";
}
