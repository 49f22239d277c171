using Twinglow.Desktop;
using Twinglow.Game.Play;
using Twinglow.Tests.Engine;

namespace Twinglow.Tests.Desktop;

/// <summary>
/// The game's screen inside windows of every shape, and a landscape window whose clicks in the dark bars beside
/// the game's screen reach nothing, while clicks inside it do.
/// </summary>
public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // 9:16
    [InlineData(900, 1000, 0, 0, 900, 1000)]    // wider than 9:16, still portrait
    [InlineData(540, 1170, 0, 0, 540, 1170)]    // 9:19.5: the tall layout
    [InlineData(540, 1080, 0, 0, 540, 1080)]    // 9:18: the tall layout
    [InlineData(540, 1035, 0, 37, 540, 960)]    // a little narrower than 9:16 but not tall: 9:16 with bars above and below
    [InlineData(540, 1260, 0, 45, 540, 1170)]   // 9:21: too narrow even for the tall layout, so 9:19.5
    [InlineData(300, 1000, 0, 175, 300, 650)]
    [InlineData(1600, 900, 547, 0, 506, 900)]   // landscape: 9:16 beside bars
    public void The_game_screen_keeps_a_shape_its_layouts_are_made_for(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var view = Viewport.Fit(windowWidth, windowHeight);
        Assert.Equal((x, y, width, height), (view.X, view.Y, view.Width, view.Height));
        float aspect = Mathf.AspectValue(view.Width, view.Height);
        Assert.True(aspect >= 0.56f || TallLayout.Applies(aspect), $"aspect value {aspect}");
    }

    [Theory]
    [InlineData(540, 1170, 0.56f, 0, 105, 540, 960)]    // built standard, window now tall: 9:16 until the next scene
    [InlineData(540, 960, 0.46f, 0, 0, 540, 960)]       // built tall, window now 9:16: the tall layout sees all of it
    [InlineData(540, 1260, 0.46f, 0, 45, 540, 1170)]    // built tall, window narrower still
    [InlineData(540, 1260, 0.56f, 0, 150, 540, 960)]
    public void A_built_scene_keeps_a_shape_its_layout_suits(int windowWidth, int windowHeight, float builtFor, int x, int y, int width, int height)
    {
        var view = Viewport.Fit(windowWidth, windowHeight, builtFor);
        Assert.Equal((x, y, width, height), (view.X, view.Y, view.Width, view.Height));
    }

    [Theory]
    [InlineData(100f, 450f, false)]    // left bar
    [InlineData(1500f, 450f, false)]   // right bar
    [InlineData(546f, 450f, false)]    // the last pixel of the left bar (the screen starts at 547)
    [InlineData(800f, 450f, true)]     // the middle, where the button is
    public void A_click_in_a_bar_presses_nothing(float windowX, float windowY, bool pressed)
    {
        var view = Viewport.Fit(1600, 900);
        var log = new List<string>();
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            // A button wider than the screen, so that only the bars' own rule can keep a click off it.
            var wide = b.Add("Wide", Vector3.Zero);
            wide.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 2f);
            var probe = wide.AddComponent<EngineProbe>();
            (probe.Id, probe.Log) = ("Wide", log);
        }, width: view.Width, height: view.Height);

        var at = view.ToGame(new Vector2(windowX, windowY));
        game.Runtime.Input.QueueFinger(0, true, at);
        game.Runtime.Input.QueueFinger(0, false, at);
        game.StepFrames(3);
        string[] pointerCalls = ["Wide.Press", "Wide.Release", "Wide.Click"];
        Assert.Equal(pressed ? pointerCalls : [], log.FindAll(e => pointerCalls.Contains(e)));
    }
}
