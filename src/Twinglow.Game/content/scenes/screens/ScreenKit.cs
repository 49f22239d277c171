using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>The style of the screens over play: dimmed panels with a title, wide buttons with an icon, phrase and coin rows.</summary>
public abstract class ScreenKit : Kit
{
    /// <summary>A child at <paramref name="at"/>; direct children of the camera come forward onto the play plane.</summary>
    public static GameObject Place(GameObject parent, string name, Vector2 at) =>
        Child(parent, name, new Vector3(at, parent.GetComponent<Camera>() is null ? 0f : FlowLayout.PlaneZ));

    /// <summary>An inactive full-view screen: a dim cover, a panel and a title.</summary>
    public static GameObject Screen(GameObject camera, string name, string title) =>
        Screen(camera, name, title, FlowLayout.PanelSize, 0f);

    /// <summary>An end screen: a screen whose panel leaves room for "Menu" under the other buttons.</summary>
    public static GameObject EndScreen(GameObject camera, string name, string title) =>
        Screen(camera, name, title, FlowLayout.EndPanelSize, FlowLayout.EndPanelY);

    /// <summary>The way home from an end screen, under its other buttons.</summary>
    public static void AddMenuButton(GameObject screen, EndButtons buttons) =>
        buttons.Add(screen, ObjectNames.MenuButton, FlowLayout.MenuButtonY, SpriteNames.IconHome, "Menu", FlowPalette.Secondary);

    /// <summary>"Watch replay" under an end screen's buttons: the run just ended, played again.</summary>
    public static void AddWatchReplay(GameObject screen, EndButtons buttons) =>
        buttons.Add(screen, ObjectNames.WatchReplayButton, FlowLayout.WatchReplayButtonY, SpriteNames.IconPlay, "Watch replay", FlowPalette.Secondary);

    private static GameObject Screen(GameObject camera, string name, string title, Vector2 panelSize, float panelY)
    {
        var screen = Place(camera, name, Vector2.Zero);
        Sprite(Place(screen, "Dim", Vector2.Zero), SpriteNames.Cover, FlowLayout.DimSize, FlowPalette.Dim, FlowLayout.DimOrder);
        Sprite(Place(screen, "Panel", new Vector2(0f, panelY)), SpriteNames.Panel, panelSize, FlowPalette.Panel, FlowLayout.PanelOrder);
        float titleSize = MathF.Min(FlowLayout.TitleSize, FlowLayout.TitleFit / title.Length);
        ScreenText(screen, name + " Title", new Vector2(0f, FlowLayout.TitleY), title, titleSize, Color.White);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A wide button with an icon and a label; it pops and clicks when pressed.</summary>
    public static GameObject ScreenButton(GameObject parent, string name, Vector2 at, string icon, string text, Color color)
    {
        var button = Kit.Button(parent, name, new Vector3(at, 0f), FlowLayout.ButtonSize, color, order: FlowLayout.ButtonOrder);
        Sprite(Place(button, name + " Icon", new Vector2(FlowLayout.IconX, 0f)), icon, FlowLayout.IconSize, Color.White, FlowLayout.ButtonOrder + 1);
        ScreenText(button, name + " Label", new Vector2(FlowLayout.LabelX, 0f), text, FlowLayout.ButtonTextSize, Color.White, FlowLayout.ButtonOrder + 2);
        return button;
    }

    /// <summary>A text on a screen's panel, drawn with its buttons unless told otherwise.</summary>
    public static TextLabel ScreenText(GameObject parent, string name, Vector2 at, string text, float size, Color color, int order = FlowLayout.ButtonOrder) =>
        Text(parent, name, text, new Vector3(at, 0f), size, color, order);

    /// <summary>Centred lines that explain an offer, from <paramref name="top"/> downwards.</summary>
    public static void OfferText(GameObject screen, string name, float top, string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
            ScreenText(screen, $"{name} {i + 1}", new Vector2(0f, top - FlowLayout.OfferLineStep * i), lines[i], FlowLayout.PhraseSize, FlowPalette.Soft);
    }

    /// <summary>The object that shows an end screen's phrase; the scene adds its phrase list.</summary>
    public static GameObject Phrase(GameObject screen, string name, float y = FlowLayout.PhraseY) =>
        ScreenText(screen, name, new Vector2(0f, y), "", FlowLayout.PhraseSize, FlowPalette.Soft).GameObject;

    /// <summary>A row with a coin and the coins of the run, which count up with the coin sound as the screen opens.</summary>
    public static TextLabel Coins(GameObject screen, string name, float y)
    {
        var row = Place(screen, name + " Row", new Vector2(0f, y));
        Sprite(Place(row, "Coin Icon", new Vector2(FlowLayout.CoinIconX, 0f)), SpriteNames.IconCoin, FlowLayout.IconSize, FlowPalette.Gold, FlowLayout.ButtonOrder);
        var label = ScreenText(row, name, new Vector2(FlowLayout.CoinsTextX, 0f), "0", FlowLayout.CoinsSize, FlowPalette.Gold);
        label.GameObject.AddComponent<AudioSource>().Clip = Sounds.CoinsCounted;
        label.GameObject.AddComponent<CoinCountUp>();
        return label;
    }

    /// <summary>An object beside the screens that plays <paramref name="sound"/> each time <paramref name="screen"/> opens.</summary>
    public static ScreenCue Cue(GameObject camera, GameObject screen, AudioClip sound)
    {
        var cue = Place(camera, screen.Name + " Cue", Vector2.Zero);
        var source = cue.AddComponent<AudioSource>();
        source.Clip = sound;
        var behaviour = cue.AddComponent<ScreenCue>();
        (behaviour.EndScreen, behaviour.Sound) = (screen, source);
        return behaviour;
    }
}
