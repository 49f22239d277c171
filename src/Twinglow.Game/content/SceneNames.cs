/*
 * Keeps scene names as shared constants, so code that refers to a scene uses one exact spelling.
 */
namespace Twinglow.Game.Content;

public static class SceneNames
{
    public const string Main = "Main Scene";
    public const string Chapters = "Game Scene";
    public const string Classic = "Classic Game Scene";
    public const string Arcade = "Arcade Game Scene";
    public const string Daily = "Daily Game Scene";
}
