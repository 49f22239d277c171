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
bool music = false;
string? against = null;
for (int i = 1; i < args.Length; i++)
{
    if (args[i] == "--music") music = true;
    else if (args[i] == "--against" && i + 1 < args.Length) against = args[++i];
    else
    {
        Console.Error.WriteLine($"SoundCheck: unknown option {args[i]}");
        return 1;
    }
}
Recording recording, other;
try
{
    recording = Recording.Load(args[0]);
    other = against is null ? recording : Recording.Load(against);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"SoundCheck: cannot read the recording: {e.Message}");
    return 1;
}
// With music playing the sound is continuous from its first copy on; a silence there is a drop-out.
var relay = music ? new RelayJoins(recording, MusicSynth.Make(Sounds.MusicTrack.Length)) : null;
Console.WriteLine(recording.Summary(relay?.FirstCopy ?? recording.FirstSound));
if (relay is not null) Console.WriteLine(relay.Report());
if (against is not null)
    Console.WriteLine($"level against {Path.GetFileName(against)}: {recording.LevelAgainst(other):+0.00;-0.00} dB");
return 0;
