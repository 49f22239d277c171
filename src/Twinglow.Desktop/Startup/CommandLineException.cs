using System.Globalization;

namespace Twinglow.Desktop.Startup;

/// <summary>A command line the host cannot run with; the message is one line for standard error.</summary>
public sealed class CommandLineException(string message) : Exception(message);
