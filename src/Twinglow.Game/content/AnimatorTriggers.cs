/*
 * Keeps the animator trigger names together as plain string constants.
 */
namespace Twinglow.Game.Content;

public static class AnimatorTriggers
{
    public const string Pop = "Pop";
    public const string BigPop = "Big Pop";
    public const string Reload = "Reload";
}
