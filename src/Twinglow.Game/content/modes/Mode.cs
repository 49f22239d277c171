namespace Twinglow.Game.Content;

/// <summary>The ways to play, each with its own scene; the daily challenge shares arcade's behaviour classes.</summary>
public enum Mode
{
    Chapters,
    Classic,
    Arcade,
    Daily,
}
