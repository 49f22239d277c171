using Twinglow.Desktop;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;
using Twinglow.Game.Stats;
using Twinglow.Game.Editor;
using Twinglow.Game.Replays;

HostOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"Twinglow: {e.Message}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage());
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Twinglow {AppVersion.Text}");
    return 0;
}
if (options.VerifyReplayPath is { } verifyPath) return ReplayStart.Verify(verifyPath, Console.Out, Console.Error);
(ReplayFile File, ReplayRun Run)? replay = null;
if (options.ReplayPath is { } replayPath)
{
    try
    {
        replay = ReplayStart.Load(replayPath);
    }
    catch (StartFailure e)
    {
        Console.Error.WriteLine($"Twinglow: {e.Message}");
        return e.ExitCode;
    }
    // The run's scene is laid out for the screen it was recorded on.
    (options.Width, options.Height) = (replay.Value.Run.Width, replay.Value.Run.Height);
}
if (options.IconsDirectory is { } iconFolder)
{
    // Checked before the folder is made: without a display nothing could be drawn into it.
    if (DisplayCheck.Problem() is not null)
    {
        Console.Error.WriteLine("Twinglow: --write-icons draws on the graphics card and needs a display (set DISPLAY, or try xvfb-run)");
        return 1;
    }
    return IconWriter.Write(iconFolder, Console.Error);
}
if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
{
    Console.Error.WriteLine($"Twinglow: {noDisplay}");
    return 1;
}

if (options.LevelFile is { } levelPath && LevelFileRun.Play(levelPath, options) is { } levelExit) return levelExit;

string dataDirectory;
try
{
    dataDirectory = DataDirectory.Resolve(options.DataDirectory);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"Twinglow: cannot use the data folder: {e.Message}");
    return 2;
}
if (!options.Headless) StartupProfile.Begin(dataDirectory);
// Changes the environment, so before any other thread starts that might read it.
if (!options.Headless) PulseLatency.Ask();
var signals = QuitSignals.Listen();

// The content is read and the first scene built on a worker thread while the window opens; a mistake in a
// level file still ends the program with its file and field, before the hidden window is ever shown.
var booting = Task.Run(() => Boot(options, dataDirectory, replay));
var window = options.Headless ? null : WindowStart.Open(options, unthrottled: false, starting: booting);
Booted booted;
try
{
    booted = booting.GetAwaiter().GetResult();
}
catch (StartFailure e)
{
    if (window is not null) WindowStart.Abandon();
    Console.Error.WriteLine($"Twinglow: {e.Message}");
    return e.ExitCode;
}

// Held until the process ends; the operating system lets go of it however the process ends.
using var folderLock = booted.Lock;
var (runtime, device, ads, _) = booted;
signals.Forward(device);
var host = new DesktopHost(options, runtime, device, ads, options.Autoplay ? new AutoPlayer(runtime) : null);
int exitCode = 0;
if (window is not null) exitCode = host.RunWindow(window);
else host.RunHeadless();
// The replays of runs that ended in the last frames are still being written.
RunRecordings.For(runtime)?.Store?.Flush();
return exitCode;

static Booted Boot(HostOptions options, string dataDirectory, (ReplayFile File, ReplayRun Run)? replay)
{
    GameContent content;
    try
    {
        content = GameContent.Load(GameContent.DefaultDirectory);
    }
    catch (ContentException e)
    {
        throw new StartFailure(1, e.Message);
    }

    // Every option is checked before anything is made on disk.
    var scenes = TwinglowGame.Scenes(content);
    if (!Array.Exists(scenes, s => s.Name == options.Scene))
        throw new StartFailure(2, $"unknown scene {ShownValue.Quote(options.Scene)} (known: {string.Join(", ", scenes.Select(s => $"\"{s.Name}\""))})");
    try
    {
        DataDirectory.Create(dataDirectory);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        throw new StartFailure(2, $"cannot use the data folder {dataDirectory}: {e.Message}");
    }

    var folderLock = DataFolderLock.Take(dataDirectory);
    if (!folderLock.IsHeld)
    {
        folderLock.Dispose();
        throw new StartFailure(2, folderLock.IsBusy
            ? $"another copy of the game is using the data folder {dataDirectory}; close it or pick another folder with --data-dir"
            : $"cannot lock the data folder, so a second copy could overwrite its progress: {folderLock.Problem}");
    }

    var device = new DesktopDevice(DataDirectory.Screenshots(dataDirectory), Console.Error);
    var ads = new SimulatedAdvertisingService();
    if (replay is var (file, run))
    {
        // A replay plays on its own copy of the stored values: the player's are never opened.
        var sandbox = ReplayPlayback.Sandbox(file, run);
        var played = TwinglowGame.Create(new GameServices(sandbox.Prefs!, sandbox.Random!, device, ads, sandbox.Clock!), StartScreen(options), content);
        RunRecordings.Attach(played, AppVersion.Text, store: null, freshSeed: () => file.Header.Seed);
        var player = ReplayPlayback.Player(file, run);
        player.Controls = new PlaybackControls(played, stop: device.Quit, quitWhenFinished: options.Headless);
        played.Player = player;
        played.Boot(ReplayPlayback.SceneOf(file.Header));
        return new Booted(played, device, ads, folderLock);
    }
    var prefs = new JsonFilePreferenceStore(dataDirectory, Console.Error);
    var stats = new JsonFilePreferenceStore(dataDirectory, Console.Error, StatsFile.Name, StatsFile.Kind, StatsFile.Mark);
    var random = new SeededRandom(options.Seed ?? Environment.TickCount);
    var services = new GameServices(prefs, random, device, ads, new SystemClock(), stats);
    var runtime = TwinglowGame.Create(services, StartScreen(options), content);
    EditorSession.Folder.UseDataFolder(dataDirectory);
    var store = new ReplayStore(ReplayStart.Folder(dataDirectory), Console.Error);
    // Each game scene's seed comes from the host's numbers, so --seed still fixes a whole session.
    RunRecordings.Attach(runtime, AppVersion.Text, store, () => random.Int(int.MinValue, int.MaxValue));
    runtime.Boot(options.Scene);
    if (options.LevelFile is { } opened) LevelFileRun.Open(runtime, opened, options.Scene);
    return new Booted(runtime, device, ads, folderLock);
}

// The scenes choose their layout for the screen they are built on: in a window, the game's part of it.
static ScreenInfo StartScreen(HostOptions options)
{
    if (options.Headless) return new ScreenInfo(options.Width, options.Height);
    var view = Viewport.Fit(options.Width, options.Height);
    return new ScreenInfo(view.Width, view.Height);
}
