namespace Twinglow.Desktop.Startup;

/// <summary>Where the game keeps its preferences and screen captures; never the working directory.</summary>
public static class DataDirectory
{
    /// <summary>The folder's full path; nothing is created until <see cref="Create"/>, once every option has been checked.</summary>
    public static string Resolve(string? requested)
    {
        var dir = requested ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Twinglow");
        return Path.GetFullPath(dir);
    }

    public static void Create(string dataDirectory) => Directory.CreateDirectory(dataDirectory);

    public static string Screenshots(string dataDirectory) => Path.Combine(dataDirectory, "Screenshots");
}
