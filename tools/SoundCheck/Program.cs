using Twinglow.Desktop.Audio;
using Twinglow.Game.Content;
using Twinglow.SoundCheck;

// Figures from a recording of the game's sound: mono 16-bit samples at 44.1 kHz, as `parec --raw` writes them.
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: SoundCheck RECORDING.raw [--music] [--against OTHER.raw]");
    Console.WriteLine("  --music    find each copy of the music relay and say how far it lands from its sample");
    Console.WriteLine("  --against  the level of RECORDING against OTHER, over the time both have");
    return 0;
}
var recording = Recording.Load(args[0]);
// With music playing the sound is continuous from its first copy on; a silence there is a drop-out.
RelayJoins? relay = args.Contains("--music") ? new RelayJoins(recording, MusicSynth.Make(Sounds.MusicTrack.Length)) : null;
Console.WriteLine(recording.Summary(relay?.FirstCopy ?? recording.FirstSound));
if (relay is not null) Console.WriteLine(relay.Report());
for (int i = 1; i < args.Length; i++)
{
    if (args[i] == "--music")
    {
        continue;
    }
    else if (args[i] == "--against" && i + 1 < args.Length)
    {
        var other = Recording.Load(args[++i]);
        Console.WriteLine($"level against {Path.GetFileName(args[i])}: {recording.LevelAgainst(other):+0.00;-0.00} dB");
    }
    else
    {
        Console.Error.WriteLine($"SoundCheck: unknown option {args[i]}");
        return 1;
    }
}
return 0;
