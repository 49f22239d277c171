namespace Twinglow.Engine;

/// <summary>A named look for particles; the host knows how to draw each style.</summary>
public sealed record Material(string Name, string Style);
