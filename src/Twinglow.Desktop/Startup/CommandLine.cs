/*
 * Turns the program's arguments into a HostOptions, or stops at the first problem with a
 * CommandLineException that carries the message. Parse finds each argument in the Options table,
 * settles its value and runs the entry's Apply, which checks the value and stores it; combinations
 * are checked once the whole line has been read. Usage prints the same table, so an entry added
 * there is both parsed and listed in the help.
 */
using System.Globalization;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// Reads the options. Each option is one entry of the table below: its name, the placeholder of its value
/// (null for a switch), its help line and how it applies to <see cref="HostOptions"/>.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Value does double duty: its text appears in the help, and its being null tells Parse to take
    /// no value and hand Apply an empty string. Apply may throw CommandLineException to refuse a
    /// value.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Help, Action<HostOptions, string> Apply, string? Alias = null);

    // Before the table, which reads them as it is made.
    private static readonly string PlayedScenes = $"\"{SceneNames.Chapters}\", \"{SceneNames.Classic}\", \"{SceneNames.Arcade}\"";
    /// <summary>
    /// Static fields are set in textual order, so this has to stay below PlayedScenes, whose text
    /// it embeds.
    /// </summary>
    private static readonly string SceneList = $"\"{SceneNames.Main}\" (the menu), {PlayedScenes}";

    /// <summary>
    /// The order here is the order of the help. Entries that call Int repeat their own name,
    /// because Apply is given only the options and the value; rename both together.
    /// </summary>
    private static readonly Option[] Options =
    [
        new("--data-dir", "DIR", "folder for prefs.json and Screenshots (default: the user's local data folder/Twinglow)",
            (o, v) => o.DataDirectory = v.Length > 0 ? v : throw new CommandLineException("--data-dir needs a folder")),
        new("--size", "WxH", "window size in pixels (default 540x960)", ApplySize),
        new("--scene", "NAME", $"scene to start in: {SceneList} (default \"{SceneNames.Main}\")", (o, v) => o.Scene = v),
        new("--seed", "N", "seed of the random numbers (default: time-based)", (o, v) => o.Seed = Int("--seed", v, int.MinValue)),
        new("--frames", "N", "quit after N frames", (o, v) => o.Frames = Int("--frames", v, 1)),
        new("--screenshot", "PATH", "write a PNG of the last frame to PATH (in an existing folder) before quitting", ApplyScreenshot),
        new("--headless", null, "run without a window at a fixed 1/60 s per frame, as fast as possible", (o, _) => o.Headless = true),
        new("--replay", "FILE", "play a replay in the window (with --headless, as fast as possible); Space pauses, Tab plays at 2x, Escape stops",
            (o, v) => o.ReplayPath = v.Length > 0 ? v : throw new CommandLineException("--replay needs a file")),
        new("--verify-replay", "FILE", "re-simulate a replay headless and print its outcome; exit 0 when it reaches the recorded one, 1 when not, 2 when the file is unusable",
            (o, v) => o.VerifyReplayPath = v.Length > 0 ? v : throw new CommandLineException("--verify-replay needs a file")),
        new("--autoplay", null, "let the bot play the game scene given with --scene, only by tapping like a player: it goes on to the next "
            + "level, retries a lost one, declines offers and stops at a mode's finale; it does not play the menu", (o, _) => o.Autoplay = true),
        new("--write-icons", "DIR", "write the game's icon as PNGs (16 to 256 pixels) and an .ico into DIR, then quit",
            (o, v) => o.IconsDirectory = v.Length > 0 ? v : throw new CommandLineException("--write-icons needs a folder")),
        new("--level", "FILE", "play a level file (with --headless --autoplay: the bot plays it and prints the outcome)",
            (o, v) => o.LevelFile = v.Length > 0 ? v : throw new CommandLineException("--level needs a level file")),
        new("--verbose", null, "also show the log lines of Raylib and of the ALSA sound library", (o, _) => o.Verbose = true),
        new("--version", null, "print the version and quit", (o, _) => o.Version = true),
        new("--help", null, "show this help", (o, _) => o.Help = true, Alias: "-h"),
    ];

    /// <summary>
    /// Options apply from left to right and a repeated one overwrites the earlier, so "--seed 1
    /// --seed 2" leaves 2.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first "=" only, so "--data-dir=a=b" gives the value "a=b". The short
            // alias is not split: "-h=1" stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Names match exactly, case included, and a stray word without dashes ends up here
            // too. The message quotes args[i] because arg may have lost its "=value" part by now.
            var option = Array.Find(Options, o => o.Name == arg || o.Alias == arg)
                ?? throw new CommandLineException($"unknown option {ShownValue.Quote(args[i])} (try --help)");
            string value = "";
            if (option.Value is not null)
            {
                // An empty inline value, as in "--size=", still counts as given and is left for
                // Apply to judge. Otherwise the next argument is taken whatever it looks like, and
                // ++i keeps the loop from reading it again as an option.
                if (inline is not null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else throw new CommandLineException($"{option.Name} needs a value: {option.Name} {option.Value}");
            }
            else if (inline is not null)
            {
                throw new CommandLineException($"{option.Name} takes no value");
            }
            option.Apply(options, value);
        }
        // Checked after the loop, since the two options may come in either order.
        if (options.ReplayPath is not null && options.VerifyReplayPath is not null)
            throw new CommandLineException("--replay and --verify-replay cannot be combined");
        if (options.ReplayPath is not null && options.Autoplay)
            throw new CommandLineException("--autoplay cannot play over a replay");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window; it cannot be combined with --headless");
        if (options.Autoplay && options.Scene == SceneNames.Main)
            throw new CommandLineException($"--autoplay plays a game scene, not the menu: add --scene with one of {PlayedScenes}");
        return options;
    }

    public static string Usage()
    {
        var lines = new List<string> { "Usage: Twinglow [options]", "", "Options:" };
        foreach (var o in Options)
        {
            var name = o.Alias is null ? o.Name : $"{o.Alias}, {o.Name}";
            var left = o.Value is null ? name : $"{name} {o.Value}";
            // Pads to 20 columns, which "--verify-replay FILE" fills exactly; a longer entry is
            // not cut but pushes its help text out of line.
            lines.Add($"  {left,-20} {o.Help}");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static void ApplySize(HostOptions o, string v)
    {
        var parts = v.Split('x', 'X');
        // Shape is judged before range so that each mistake gets its own message: "540x" and
        // "-540x960" fail here, while "10x10" passes and fails below.
        if (parts.Length != 2 || !IsWholeNumber(parts[0], signed: false) || !IsWholeNumber(parts[1], signed: false))
            throw new CommandLineException($"--size expects WxH, e.g. 540x960, not {ShownValue.Quote(v)}");
        // Both parts are digits by now, so TryParse fails only on overflow, which counts as out of
        // range. The limits themselves are allowed.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 90 || h < 160 || w > 16384 || h > 16384)
            throw new CommandLineException($"--size {ShownValue.Cut(v)} is out of range (at least 90x160, at most 16384 each way)");
        o.Width = w;
        o.Height = h;
    }

    private static void ApplyScreenshot(HostOptions o, string v)
    {
        if (v.Length == 0) throw new CommandLineException("--screenshot needs a file path");
        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot writes a PNG: the path must end in .png, not {ShownValue.Quote(v)}");
        string folder;
        try
        {
            // A bare "shot.png" resolves against the working directory. GetDirectoryName gives
            // null for a root, which the empty string turns into the missing-folder error below.
            folder = Path.GetDirectoryName(Path.GetFullPath(v)) ?? "";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"--screenshot {ShownValue.Quote(v)} is not a usable path: {e.Message}");
        }
        // The picture is written only at the end of the run, so a missing folder is reported now
        // instead of after it.
        if (!Directory.Exists(folder)) throw new CommandLineException($"--screenshot {ShownValue.Cut(v)}: the folder {ShownValue.Cut(folder)} does not exist");
        o.ScreenshotPath = v;
    }

    /// <summary>
    /// The lower bound min is inclusive: with 1, as for --frames, "1" passes and "0" is out of
    /// range.
    /// </summary>
    private static int Int(string name, string v, int min)
    {
        if (!IsWholeNumber(v, signed: true))
            throw new CommandLineException($"{name} expects a whole number, not {ShownValue.Quote(v)}");
        // Text such as "3000000000" is a whole number but overflows int, so it gets the range
        // message and not the one above.
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new CommandLineException($"{name} {ShownValue.Cut(v)} is out of range ({min} to {int.MaxValue})");
        return n;
    }

    private static bool IsWholeNumber(string v, bool signed)
    {
        // Skips one leading sign when signs are allowed.
        int start = signed && v.Length > 0 && (v[0] == '-' || v[0] == '+') ? 1 : 0;
        // Catches both empty text and a lone sign: for "+", start and length are both 1.
        if (v.Length == start) return false;
        for (int i = start; i < v.Length; i++)
            if (!char.IsAsciiDigit(v[i])) return false;
        return true;
    }
}
