using System.Runtime.InteropServices;

namespace Twinglow.Tests.Persistence;

/// <summary>
/// The test assembly's entry point. Given "save-loop DIR" it is the child process of the kill test: it
/// raises "Attempts" by one per save and prints each value once its save has returned. Given "save-too-big DIR"
/// it saves once with a limit on file sizes that the save's files exceed, and prints the save problem.
/// </summary>
public static class SaveLoopChild
{
    public const string Mode = "save-loop";
    public const string TooBigMode = "save-too-big";

    /// <summary>The largest file the too-big child may write, in bytes.</summary>
    public const int FileSizeLimit = 4096;

    public static int Main(string[] args)
    {
        if (args.Length != 2) return 0;
        if (args[0] == TooBigMode) return SaveTooBig(args[1]);
        if (args[0] != Mode) return 0;
        var store = new JsonFilePreferenceStore(args[1], Console.Error);
        for (int n = store.GetInt("Attempts") + 1; ; n++)
        {
            store.SetInt("Attempts", n);
            // Files of changing length, so that a kill can leave any length of a half-written file.
            store.SetString("Padding", new string('x', n % 4096));
            store.Save();
            if (store.HasUnsavedChanges) return 1;
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }

    private static int SaveTooBig(string dir)
    {
        // A write past the limit then fails with "file too large" instead of ending the process.
        signal(FileSizeExceeded, Ignore);
        var limit = new Limit { Current = FileSizeLimit, Maximum = FileSizeLimit };
        if (setrlimit(FileSizeResource, ref limit) != 0) return 3;
        var store = new JsonFilePreferenceStore(dir, Console.Error);
        store.SetString("Padding", new string('x', 4 * FileSizeLimit));
        store.SaveBeforeQuit();
        Console.Out.WriteLine(store.SaveProblem ?? "saved");
        return 0;
    }

    private const int FileSizeExceeded = 25, FileSizeResource = 1;
    private static readonly IntPtr Ignore = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref Limit limit);

    [DllImport("libc")]
    private static extern IntPtr signal(int signal, IntPtr handler);
}
