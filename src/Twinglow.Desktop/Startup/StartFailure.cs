namespace Twinglow.Desktop.Startup;

/// <summary>Why the game cannot start: the line for standard error and the exit code.</summary>
internal sealed class StartFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
