/*
 * Runs each listed button through several click patterns and checks where the camera comes to
 * rest. Build makes the rows, and PanelOf finds the panel a button belongs to. The test puts the
 * camera on that panel, taps one fixed screen point repeatedly, waits for the camera to settle and
 * then looks for an active panel and something pressable nearby.
 */
namespace Twinglow.Tests.Menu;

/// <summary>Quick repeated clicks on a navigation button never leave the menu camera on a cell with no panel.</summary>
[Collection(ClassWide.Name)]
public class NavigationStrandingTests
{
    public static readonly TheoryData<string, int, int> Clicks = Build();

    private static TheoryData<string, int, int> Build()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var button in new[]
        {
            MainScene.PlayButton, MainScene.SkinsButton, MainScene.SettingsButton, MainScene.RewardsButton,
            MainScene.ChaptersButton, MainScene.ClassicButton, MainScene.ModesBack, MainScene.ChaptersBack,
            MainScene.SkinsBack, MainScene.SettingsBack, MainScene.RewardsBack,
        })
        {
            data.Add(button, 2, 2);   // a double click, one frame down and one up each
            data.Add(button, 3, 2);
            data.Add(button, 2, 12);  // two clicks a fifth of a second apart
        }
        return data;
    }

    /// <summary>
    /// Walks up from the object itself, so the nearest enclosing panel wins; an object outside the
    /// panels throws.
    /// </summary>
    private static GameObject PanelOf(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (MainSceneTests.Panels.Contains(t.GameObject.Name)) return t.GameObject;
        throw new InvalidOperationException($"\"{o.Name}\" is on no panel");
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Repeated_clicks_on_a_navigation_button_keep_the_camera_on_a_panel(string button, int clicks, int framesApart)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: Players.Returning);
        game.StepFrames();
        if (button == MainScene.ClassicBack)
        {
            game.Runtime.Objects.Single(o => o.Name == MainScene.ChaptersLevels).SetActive(false);
            game.Runtime.Objects.Single(o => o.Name == MainScene.ClassicLevels).SetActive(true);
        }
        var home = PanelOf(game.Object(button)).Transform.Position;
        // The panel's position is turned back into a cell, so a panel two columns to the right
        // gives 2.
        MainCameraMovement.MultiplierX = (int)MathF.Round(home.X / MainLayout.ColumnWidth);
        MainCameraMovement.MultiplierY = (int)MathF.Round(home.Y / MainLayout.RowHeight);
        game.StepSeconds(3f);

        // The point is worked out once, after the camera has settled. Later taps hit the same
        // place on the screen even if another panel has moved under it, as a player's finger
        // would.
        var at = game.ScreenOf(game.Object(button).Transform.Position);
        for (int i = 0; i < clicks; i++)
        {
            game.Tap(at);
            // A tap itself takes two frames, so a spacing of 2 adds none and a spacing of 12 adds
            // 10.
            game.StepFrames(framesApart - 2);
        }
        game.StepSeconds(3f);

        var camera = game.Object(ObjectNames.MainCamera).Transform.Position;
        // Depth is left out because the camera stands in front of the panels, not on their plane.
        var shown = game.Runtime.Objects.Where(o => MainSceneTests.Panels.Contains(o.Name) && o.ActiveInHierarchy
            && Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Y), new Vector2(camera.X, camera.Y)) < 1.5f);
        Assert.NotEmpty(shown);
        // A panel alone is not enough; the player also needs something within reach to press.
        Assert.Contains(game.Runtime.Objects, o => FocusNavigator.IsPressable(o)
            && Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Y), new Vector2(camera.X, camera.Y)) < 8f);
    }
}
