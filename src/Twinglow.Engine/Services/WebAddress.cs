namespace Twinglow.Engine;

/// <summary>
/// The check every address passes before the system's opener is asked to open it: a web page (http or https), or
/// a page shipped in the application's own folder, as a file address made by <see cref="ShippedPage"/>.
/// </summary>
public static class WebAddress
{
    private const string PageExtension = ".html";

    /// <summary>True for an absolute http or https address with a host, or a shipped page; never with whitespace or control characters.</summary>
    public static bool IsSafe(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (var ch in url)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeFile) return IsShippedPage(url, uri);
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>
    /// The file address of the page at <paramref name="relativePath"/> inside the application's folder. The path must
    /// stay inside that folder and name an .html page; anything else is a mistake of the build, not of the player.
    /// </summary>
    public static string ShippedPage(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)
            || !relativePath.EndsWith(PageExtension, StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"\"{relativePath}\" is not a relative path to an .html page", nameof(relativePath));
        string full = Path.GetFullPath(Path.Combine(AppFolder, relativePath));
        if (!Inside(full)) throw new ArgumentException($"\"{relativePath}\" leads out of the application's folder", nameof(relativePath));
        return new Uri(full).AbsoluteUri;
    }

    private static string AppFolder => Path.GetFullPath(AppContext.BaseDirectory);

    private static bool Inside(string fullPath) =>
        fullPath.StartsWith(Path.TrimEndingDirectorySeparator(AppFolder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Only the exact address <see cref="ShippedPage"/> makes for a regular file in the application's folder: no host,
    /// query or fragment, no way out of the folder, no link standing in for the page.
    /// </summary>
    private static bool IsShippedPage(string url, Uri uri)
    {
        if (!uri.IsFile || !string.IsNullOrEmpty(uri.Host) || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        string path = uri.LocalPath;
        if (!path.EndsWith(PageExtension, StringComparison.OrdinalIgnoreCase) || Path.GetFullPath(path) != path || !Inside(path)) return false;
        return new Uri(path).AbsoluteUri == url && SafeFile.Kind(path) == PathKind.File;
    }
}
