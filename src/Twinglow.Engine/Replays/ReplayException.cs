namespace Twinglow.Engine;

/// <summary>A replay file that cannot be played: its message is one line naming what is wrong.</summary>
public sealed class ReplayException(string message, Exception? inner = null) : Exception(message, inner);
