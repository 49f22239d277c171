/*
 * Names the tags put on objects and compared in code, as AutoPlayer does with Wall to pick out the
 * walls.
 */
namespace Twinglow.Game.Content;

/// <summary>Tags fixed in the scenes and templates.</summary>
public static class GameTags
{
    public const string Bulb = "Bulb";
    public const string Wall = "Wall";
    public const string Colored = "Colored";
    public const string Level = "Level";
    public const string Obstacle = "Obstacle";
    public const string Follower = "Follower";
    public const string MainMenuBulb = "Main Menu Bulb";
}
