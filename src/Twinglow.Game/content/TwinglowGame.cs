/*
 * Assembles the game: Create hands the recipes from Scenes to a new runtime, with the caller's
 * services and screen.
 */
using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Content;

/// <summary>Puts the game together: its scenes on a runtime with the given services.</summary>
public static class TwinglowGame
{
    public static GameRuntime Create(GameServices services, ScreenInfo screen, GameContent content) =>
        new(services, screen, Scenes(content), typeof(TwinglowGame).Assembly);

    /// <summary>
    /// The arcade recipe is used twice, the second time with the daily rules, so both scenes share
    /// one builder.
    /// </summary>
    public static SceneRecipe[] Scenes(GameContent content) =>
    [
        MainScene.Recipe(content),
        GameScene.Recipe(content),
        ClassicGameScene.Recipe(content),
        ArcadeGameScene.Recipe(content),
        ArcadeGameScene.Recipe(content, ModeRules.Daily),
        EditorScene.Recipe(),
        PlayerLevelScene.Recipe(content),
    ];
}
