/*
 * Builds a small scene with a camera, the pause overlay and the end screens of one mode, and boots
 * it in a GameHarness. Start hands tests the harness together with the built overlay and screens.
 * The static helpers map a Mode to the static flags of its own controller, so one theory can cover
 * all three modes.
 */
namespace Twinglow.Tests.Flow;

/// <summary>A play scene with only the flow objects of one mode, and the mode's run flags by name.</summary>
internal sealed class FlowFixture
{
    public required GameHarness Game { get; init; }
    public required PlayOverlay Overlay { get; init; }
    public required EndScreens Ends { get; init; }

    public const string PlayScene = "Flow Scene";

    /// <summary>
    /// The optional callback runs while the scene is being built and is the way the new objects get
    /// out of the recipe. The camera comes first because both the overlay and the end screens are
    /// built from it.
    /// </summary>
    public static SceneRecipe Scene(Mode mode, Action<PlayOverlay, EndScreens>? built = null) => new(PlayScene, b =>
    {
        FlowObjects.AddEveryScene(b, GameSettings.Default);
        var camera = b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>();
        var overlay = FlowObjects.PlayOverlay(camera, mode);
        var ends = FlowObjects.EndScreens(camera, mode, NoVideoNotice.Template());
        built?.Invoke(overlay, ends);
    });

    /// <summary>
    /// A bare main scene, registered beside the play scene so that the main menu button has
    /// something to load.
    /// </summary>
    public static SceneRecipe MainScene() => new(SceneNames.Main, b =>
    {
        FlowObjects.AddEveryScene(b, GameSettings.Default);
        b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10)).AddComponent<Camera>();
    });

    public static FlowFixture Start(Mode mode, Action<MemoryPreferenceStore>? setup = null)
    {
        PlayOverlay? overlay = null;
        EndScreens? ends = null;
        var game = GameHarness.Start(PlayScene, [Scene(mode, (o, e) => (overlay, ends) = (o, e)), MainScene()], setup: p =>
        {
            // Sound is on by default. The caller's setup runs afterwards and can override it, as
            // the test with SFX at 0 or 2 does.
            p.SetInt("SFX", 1);
            setup?.Invoke(p);
        });
        game.StepFrames();
        // Both locals are filled by the recipe's callback during the boot inside
        // GameHarness.Start, so they are set by now.
        return new FlowFixture { Game = game, Overlay = overlay!, Ends = ends! };
    }

    public static bool Paused(Mode mode) => mode switch
    {
        Mode.Chapters => GameController.Paused,
        Mode.Classic => C_GameController.Paused,
        _ => A_GameController.Paused,
    };

    public static void Raise(Mode mode, string flag)
    {
        switch (mode, flag)
        {
            case (Mode.Chapters, "Paused"): GameController.Paused = true; break;
            case (Mode.Chapters, "GameOver"): GameController.GameOver = true; break;
            case (Mode.Chapters, "LevelCompleted"): GameController.LevelCompleted = true; break;
            case (Mode.Classic, "Paused"): C_GameController.Paused = true; break;
            case (Mode.Classic, "GameOver"): C_GameController.GameOver = true; break;
            case (Mode.Classic, "LevelCompleted"): C_GameController.LevelCompleted = true; break;
            case (Mode.Arcade, "Paused"): A_GameController.Paused = true; break;
            case (Mode.Arcade, "GameOver"): A_GameController.GameOver = true; break;
            // Arcade has no LevelCompleted flag, so that pair lands here and a wrong theory row
            // fails loudly.
            default: throw new ArgumentException($"{mode} has no flag {flag}");
        }
    }

    public static bool RetryRaised(Mode mode) => mode switch
    {
        Mode.Chapters => GameController.Retry,
        Mode.Classic => C_GameController.Retry,
        _ => A_GameController.Retry,
    };

    /// <summary>A finger goes down on the pause button and lifts off it.</summary>
    public void PressPause()
    {
        Game.Press("Pause Button");
        // Lift uses the default position, the screen's (0, 0), so the finger does not come up over
        // the button. Use Release for buttons that need that.
        Game.Lift();
        Game.StepFrames();
    }
}
