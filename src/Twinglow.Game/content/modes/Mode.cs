namespace Twinglow.Game.Content;

/// <summary>The three ways to play, each with its own scene and behaviour classes.</summary>
public enum Mode
{
    Chapters,
    Classic,
    Arcade,
}
