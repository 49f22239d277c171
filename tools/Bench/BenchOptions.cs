using System.Globalization;

namespace Twinglow.Bench;

/// <summary>What to measure: the real game in its window, or the physics step alone with generated walls.</summary>
public sealed class BenchOptions
{
    public const string Usage =
        "usage: bench [--size WxH] [--scene NAME] [--level N] [--frames N] [--throttled] | --walls N [--frames N] | --endless N | --recording N";

    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public string Scene { get; private set; } = "Game Scene";
    public int Level { get; private set; } = 23;
    public int? Frames { get; private set; }
    public int? Walls { get; private set; }

    /// <summary>Frames of a headless arcade run with the bot, reported per million (for slowdowns and pile-ups).</summary>
    public int? Endless { get; private set; }

    /// <summary>Frames of a seeded arcade run timed with and without recording (for what recording costs a frame).</summary>
    public int? Recording { get; private set; }

    /// <summary>Run at the game's own 60 fps target instead of as fast as possible (for CPU per second of play).</summary>
    public bool Throttled { get; private set; }

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--size":
                    var v = Value();
                    var wh = v.Split('x');
                    if (wh.Length != 2) throw new ArgumentException($"--size expects WxH, not \"{v}\"");
                    o.Width = Positive("--size", wh[0]);
                    o.Height = Positive("--size", wh[1]);
                    break;
                case "--scene": o.Scene = Value(); break;
                case "--level": o.Level = Positive("--level", Value(), allowZero: true); break;
                case "--frames": o.Frames = Positive("--frames", Value()); break;
                case "--walls": o.Walls = Positive("--walls", Value()); break;
                case "--endless": o.Endless = Positive("--endless", Value()); break;
                case "--recording": o.Recording = Positive("--recording", Value()); break;
                case "--throttled": o.Throttled = true; break;
                default: throw new ArgumentException($"unknown option \"{args[i]}\"");
            }
        }
        return o;
    }

    private static int Positive(string name, string v, bool allowZero = false)
    {
        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || (n == 0 && !allowZero))
            throw new ArgumentException($"{name} expects a positive whole number, not \"{v}\"");
        return n;
    }
}
