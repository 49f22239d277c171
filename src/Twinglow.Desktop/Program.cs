using Twinglow.Desktop;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;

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
if (options.IconsDirectory is { } iconFolder) return IconWriter.Write(iconFolder, Console.Error);
if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
{
    Console.Error.WriteLine($"Twinglow: {noDisplay}");
    return 1;
}

GameContent content;
try
{
    content = GameContent.Load(GameContent.DefaultDirectory);
}
catch (ContentException e)
{
    Console.Error.WriteLine($"Twinglow: {e.Message}");
    return 1;
}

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

// Held until the process ends; the operating system lets go of it however the process ends.
using var folderLock = DataFolderLock.Take(dataDirectory);
if (folderLock.IsBusy)
{
    Console.Error.WriteLine($"Twinglow: another copy of the game is using the data folder {dataDirectory}; close it or pick another folder with --data-dir");
    return 2;
}

var prefs = new JsonFilePreferenceStore(dataDirectory, Console.Error);
var device = new DesktopDevice(DataDirectory.Screenshots(dataDirectory), Console.Error);
var ads = new SimulatedAdvertisingService();
var random = new SeededRandom(options.Seed ?? Environment.TickCount);
var services = new GameServices(prefs, random, device, ads, new SystemClock());
var runtime = TwinglowGame.Create(services, new ScreenInfo(options.Width, options.Height), content);
if (!runtime.SceneNames.Contains(options.Scene))
{
    Console.Error.WriteLine($"Twinglow: unknown scene \"{options.Scene}\" (known: {string.Join(", ", runtime.SceneNames.Select(n => $"\"{n}\""))})");
    return 2;
}
runtime.Boot(options.Scene);

var host = new DesktopHost(options, runtime, device, ads, options.Autoplay ? new AutoPlayer(runtime) : null);
if (options.Headless)
{
    host.RunHeadless();
    return 0;
}
return host.RunWindow();
