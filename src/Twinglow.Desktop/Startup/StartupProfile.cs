using System.Runtime;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// The runtime's multicore compilation: each start records which methods it compiled into a file in the given
/// folder, and the next start compiles them ahead on other cores while the window opens, so the first frame
/// finds its code ready. A folder that cannot be written only costs the time.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
