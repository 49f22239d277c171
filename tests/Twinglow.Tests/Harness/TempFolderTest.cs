namespace Twinglow.Tests.Harness;

/// <summary>A test class whose every test gets a fresh folder of its own, deleted afterwards.</summary>
public abstract class TempFolderTest(string prefix) : IDisposable
{
    /// <summary>The test's folder.</summary>
    protected string Dir { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        Directory.Delete(Dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
