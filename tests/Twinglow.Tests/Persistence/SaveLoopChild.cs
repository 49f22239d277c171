namespace Twinglow.Tests.Persistence;

/// <summary>
/// The test assembly's entry point. Given "save-loop DIR" it is the child process of the kill test: it
/// raises "Attempts" by one per save and prints each value once its save has returned.
/// </summary>
public static class SaveLoopChild
{
    public const string Mode = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Mode) return 0;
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
}
