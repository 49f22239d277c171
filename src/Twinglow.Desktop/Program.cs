using Twinglow.Desktop;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;
using Twinglow.Game.Stats;
using Twinglow.Game.Editor;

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
var booting = Task.Run(() => Boot(options, dataDirectory));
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
if (window is not null) return host.RunWindow(window);
host.RunHeadless();
return 0;

static Booted Boot(HostOptions options, string dataDirectory)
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

    var prefs = new JsonFilePreferenceStore(dataDirectory, Console.Error);
    var stats = new JsonFilePreferenceStore(dataDirectory, Console.Error, StatsFile.Name, StatsFile.Kind, StatsFile.Mark);
    var device = new DesktopDevice(DataDirectory.Screenshots(dataDirectory), Console.Error);
    var ads = new SimulatedAdvertisingService();
    var random = new SeededRandom(options.Seed ?? Environment.TickCount);
    var services = new GameServices(prefs, random, device, ads, new SystemClock(), stats);
    var runtime = TwinglowGame.Create(services, StartScreen(options), content);
    EditorSession.Folder.UseDataFolder(dataDirectory);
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
