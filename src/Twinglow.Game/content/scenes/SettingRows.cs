/*
 * Holds the table of settings and builds its rows as scene objects. Rows drives both layout and
 * lookup: Build walks it from the top, sending volume rows to VolumeRow and the others to
 * ToggleRow, and both call Front for the icon. The buttons made on the way gain a
 * SettingScreenButtons and come back to the caller as one array. Object names link a built object
 * to its setting again: Toggle, Volume and VolumeStep search Rows by name, so row and step button
 * names must stay distinct.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content.Scenes;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>
/// The rows of both settings screens, in the menu's dark style: a toggle row is one button with an icon, its name
/// and an ON/OFF switch; a volume row has quieter and louder buttons around ten segments and the percent.
/// Sizes are small enough for the narrowest window (9:21), which shows under 7 units across.
/// </summary>
public abstract class SettingRows : ScreenKit
{
    // The four first settings are written at the first launch, in this order.
    public static readonly SettingRow Sfx = new(ObjectNames.Sfx, "Sound effects", SpriteNames.IconSfx, MenuPalette.Pink, PrefKeys.Sfx)
        { Default = true, WrittenAtFirstLaunch = true };
    public static readonly SettingRow Music = new(ObjectNames.Music, "Music", SpriteNames.IconMusic, MenuPalette.Purple, PrefKeys.Music)
        { Default = true, WrittenAtFirstLaunch = true };
    /// <summary>
    /// The callback runs after each toggle, in either direction, and raises the flag on
    /// Course.ProgressBar.
    /// </summary>
    public static readonly SettingRow ProgressBar = new(ObjectNames.ProgressBarToggle, "Progress bar", SpriteNames.IconBar, MenuPalette.Green, PrefKeys.ProgressBar)
        { Default = true, WrittenAtFirstLaunch = true, Changed = static () => Course.ProgressBar.Toggle = true };
    public static readonly SettingRow Vibration = new(ObjectNames.Vibration, "Gamepad buzz", SpriteNames.IconVibration, MenuPalette.Cyan, PrefKeys.Vibration)
        { Default = true, WrittenAtFirstLaunch = true };

    /// <summary>
    /// Static fields initialise in textual order, so this array and Rows must stay below the rows
    /// they list; placed higher, they would hold nulls.
    /// </summary>
    public static readonly SettingRow[] FirstLaunch = [Sfx, Music, ProgressBar, Vibration];

    /// <summary>
    /// Setting Quieter is what makes this a volume row. The empty text makes Front leave out the
    /// label, whose place the quieter button and segments take.
    /// </summary>
    public static readonly SettingRow SfxVolume = new(ObjectNames.SfxVolume, "", SpriteNames.IconSfx, MenuPalette.Pink, PrefKeys.SfxVolumeDown)
        { Quieter = ObjectNames.SfxQuieter, Louder = ObjectNames.SfxLouder };
    public static readonly SettingRow MusicVolume = new(ObjectNames.MusicVolume, "", SpriteNames.IconMusic, MenuPalette.Purple, PrefKeys.MusicVolumeDown)
        { Quieter = ObjectNames.MusicQuieter, Louder = ObjectNames.MusicLouder };
    /// <summary>
    /// With no Default and no first-launch write, a missing key reads 0, so this setting and the
    /// next start off.
    /// </summary>
    public static readonly SettingRow ColourAssist = new(ObjectNames.ColourAssist, "Colour assist", SpriteNames.IconAssist, MenuPalette.Yellow, PrefKeys.ColourAssist);
    public static readonly SettingRow ReduceMotion = new(ObjectNames.ReduceMotion, "Reduce motion", SpriteNames.IconMotion, MenuPalette.Muted, PrefKeys.ReduceMotion);
    /// <summary>
    /// A missing key reads 1 here, so the first toggle of an untouched setting stores 0.
    /// </summary>
    public static readonly SettingRow Ghost = new(ObjectNames.GhostToggle, "Ghost", SpriteNames.IconPlay, MenuPalette.Cyan, PrefKeys.Ghost) { Default = true };

    /// <summary>The rows from the top, as both settings screens show them.</summary>
    public static readonly SettingRow[] Rows = [Sfx, SfxVolume, Music, MusicVolume, Vibration, ProgressBar, Ghost, ColourAssist, ReduceMotion];

    /// <summary>The toggle row of that name, if any.</summary>
    public static SettingRow? Toggle(string name)
    {
        // Volume rows are skipped, so a volume row's name gives null here just as a toggle's name
        // does in Volume.
        foreach (var row in Rows)
            if (!row.IsVolume && row.Name == name) return row;
        return null;
    }

    /// <summary>The volume row of that name, if any.</summary>
    public static SettingRow? Volume(string name)
    {
        foreach (var row in Rows)
            if (row.IsVolume && row.Name == name) return row;
        return null;
    }

    /// <summary>The volume row whose step button has that name, and which way it steps (-1 quieter, +1 louder).</summary>
    public static SettingRow? VolumeStep(string name, out int steps)
    {
        // Toggle rows have null for both button names, so a real name never matches them and they
        // yield 0. For the louder button of the music row, the search passes three rows with 0 and
        // stops at the fourth with 1.
        foreach (var row in Rows)
        {
            steps = name == row.Quieter ? -1 : name == row.Louder ? 1 : 0;
            if (steps != 0) return row;
        }
        // The compiler can't know that the loop ran at least once, so the out value needs setting
        // here too.
        steps = 0;
        return null;
    }

    /// <summary>
    /// Distance between the middles of neighbouring rows; with rows 1.0 high it leaves a gap of
    /// 0.1. Nine rows give a Height of 1.1 * 8 + 1.0 = 9.8.
    /// </summary>
    public const float Step = 1.1f;
    public static readonly Vector2 RowSize = new(6.4f, 1.0f);
    /// <summary>From the top of the first row to the bottom of the last.</summary>
    public static float Height => Step * (Rows.Length - 1) + RowSize.Y;

    /// <summary>
    /// The X values and offsets from here on are measured from the row's middle, so they have to
    /// stay within 3.2 either way, half of RowSize.X. The switch, for one, reaches 2.5 + 0.575 =
    /// 3.075.
    /// </summary>
    private const float IconX = -2.75f;
    private static readonly Vector2 IconSize = new(0.55f, 0.55f);
    private const float LabelX = -2.2f;
    private const float TextSize = 0.37f;
    private static readonly Vector2 SwitchAt = new(2.5f, 0f);
    private static readonly Vector2 SwitchSize = new(1.15f, 0.6f);
    private const float SwitchTextSize = 0.3f;
    private static readonly Vector2 QuieterAt = new(-1.9f, 0f);
    private static readonly Vector2 LouderAt = new(2.7f, 0f);
    private static readonly Vector2 StepButtonSize = new(0.8f, 0.8f);
    private const float StepTextSize = 0.55f;
    private const float FirstSegmentX = -1.3f;
    /// <summary>
    /// Segments are 0.17 wide, which leaves 0.065 between them. The tenth has its middle at -1.3 +
    /// 9 * 0.235 = 0.815, short of the percent at 1.62.
    /// </summary>
    private const float SegmentStep = 0.235f;
    private static readonly Vector2 SegmentSize = new(0.17f, 0.5f);
    private const float PercentX = 1.62f;
    private const float PercentSize = 0.34f;
    private static readonly Color Unlit = new(0.26f, 0.3f, 0.44f, 1f);

    /// <summary>Every row under <paramref name="parent"/> from <paramref name="top"/> (the first row's middle) down, drawn from <paramref name="order"/>.</summary>
    public static SettingScreenButtons[] Build(GameObject parent, float top, int order)
    {
        // Filled in screen order, quieter before louder. Seven toggles give one button each and
        // two volume rows give two each, so 11 in all.
        var buttons = new List<SettingScreenButtons>();
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            var at = new Vector2(0f, top - Step * i);
            if (row.IsVolume) VolumeRow(parent, row, at, order, buttons);
            else buttons.Add(ToggleRow(parent, row, at, order));
        }
        return [.. buttons];
    }

    /// <summary>
    /// Layers go up from the given order: card, then icon, label and dark switch base, then the
    /// accent face, then its text. The base and the face share one place and size, so the base
    /// shows only where the face doesn't cover it.
    /// </summary>
    private static SettingScreenButtons ToggleRow(GameObject parent, SettingRow row, Vector2 at, int order)
    {
        var button = Place(parent, row.Name, at);
        Sprite(button, SpriteNames.Button, RowSize, MenuPalette.Card, order);
        Pressable(button, RowSize, Sounds.Click);
        Front(button, row, order);
        Sprite(Place(button, row.Name + " Switch", SwitchAt), SpriteNames.Button, SwitchSize, MenuPalette.Ink, order + 1);
        var lit = Place(button, row.Name + ObjectNames.FrameSuffix, SwitchAt);
        Sprite(lit, SpriteNames.Button, SwitchSize, row.Accent, order + 2);
        Label(lit, SettingScreenFrames.OffText, SwitchTextSize, MenuPalette.Muted, order + 3);
        // The component sits on the accent face, not on the button, and gets the two ink colours
        // it needs for the ON and OFF states. The label starts out as OFF.
        var frames = lit.AddComponent<SettingScreenFrames>();
        (frames.OnInk, frames.OffInk) = (MenuPalette.Ink, MenuPalette.Muted);
        return button.AddComponent<SettingScreenButtons>();
    }

    /// <summary>
    /// The row's face is a plain panel that takes no presses; only its two step buttons are added
    /// to the list.
    /// </summary>
    private static void VolumeRow(GameObject parent, SettingRow row, Vector2 at, int order, List<SettingScreenButtons> buttons)
    {
        var face = Place(parent, row.Name, at);
        Sprite(face, SpriteNames.Button, RowSize, MenuPalette.Panel, order);
        Front(face, row, order);
        // The count follows from the volume scale by integer division, so a step that doesn't
        // divide the full volume evenly would lose the remainder.
        var segments = new SpriteRenderer[Persistence.Comfort.FullVolume / Persistence.Comfort.VolumeStep];
        for (int i = 0; i < segments.Length; i++)
            segments[i] = Sprite(Place(face, $"Segment {i + 1}", new Vector2(FirstSegmentX + SegmentStep * i, 0f)), SpriteNames.BarFill, SegmentSize, Unlit, order + 1);
        // Segments are handed over from left to right, all unlit, and the level text is empty; the
        // component holds what it needs to show a volume.
        var volumes = face.AddComponent<SettingScreenVolumes>();
        (volumes.Segments, volumes.Lit, volumes.Unlit) = (segments, row.Accent, Unlit);
        volumes.Level = ScreenText(face, row.Name + " Level", new Vector2(PercentX, 0f), "", PercentSize, Color.White, order + 1);
        // Quieter is non-null because IsVolume tests it, but nothing tests Louder: a row that sets
        // one must set both.
        buttons.Add(StepButton(face, row.Quieter!, QuieterAt, "-", order));
        buttons.Add(StepButton(face, row.Louder!, LouderAt, "+", order));
    }

    /// <summary>The icon and, on a toggle, the setting's name.</summary>
    private static void Front(GameObject row, SettingRow entry, int order)
    {
        Sprite(Place(row, entry.Name + " Icon", new Vector2(IconX, 0f)), entry.Icon, IconSize, Color.White, order + 1);
        if (entry.Text.Length == 0) return;
        ScreenText(row, entry.Name + " Label", new Vector2(LabelX, 0f), entry.Text, TextSize, Color.White, order + 1).Alignment = TextAlignment.Left;
    }

    /// <summary>
    /// The name given here is the one VolumeStep looks up to find the row and the direction, so it
    /// must be the row's Quieter or Louder.
    /// </summary>
    private static SettingScreenButtons StepButton(GameObject row, string name, Vector2 at, string sign, int order)
    {
        var button = Kit.Button(row, name, new Vector3(at, 0f), StepButtonSize, MenuPalette.Card, SpriteNames.RoundButton, order + 1);
        ScreenText(button, name + " Sign", Vector2.Zero, sign, StepTextSize, Color.White, order + 2);
        return button.AddComponent<SettingScreenButtons>();
    }
}
