using Twinglow.Desktop;
using Twinglow.Tests.Engine;

namespace Twinglow.Tests.Desktop;

/// <summary>A landscape window: clicks in the dark bars beside the game's screen reach nothing, clicks inside it do.</summary>
public class LetterboxTests
{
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
