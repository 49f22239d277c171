namespace Twinglow.Game.Content;

/// <summary>An authored file has a mistake; the message names the file and the field.</summary>
public sealed class ContentException(string message) : Exception(message);
