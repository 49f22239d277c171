namespace Twinglow.Engine;

/// <summary>A named sound and its length in seconds; the host makes the samples.</summary>
public sealed record AudioClip(string Name, float Length);
