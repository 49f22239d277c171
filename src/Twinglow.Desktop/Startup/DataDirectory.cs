namespace Twinglow.Desktop.Startup;

/// <summary>Where the game keeps its preferences and screen captures; never the working directory.</summary>
public static class DataDirectory
{
    public static string Resolve(string? requested)
    {
        var dir = requested ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Twinglow");
        dir = Path.GetFullPath(dir);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string Screenshots(string dataDirectory) => Path.Combine(dataDirectory, "Screenshots");
}
