namespace Twinglow.Engine;

/// <summary>
/// One thing the advertising service told the game, in the order it happened within a frame.
/// <paramref name="Text"/> is the placement (or the error message), <paramref name="Answer"/> the readiness answer.
/// <paramref name="DuringTick"/> is true when it arrived while the service ticked at the start of the frame.
/// </summary>
public readonly record struct AdvertEvent(AdvertEventKind Kind, bool DuringTick, string Text, ShowResult Result, bool Answer);
