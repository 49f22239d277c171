/*
 * Checks when Awake and OnActivated run as an object and its parent are hidden and shown; both
 * probes write to one log, so the assertions compare the full history so far, not just the last
 * step.
 */
namespace Twinglow.Tests.Engine;

public class ActivationTests
{
    private sealed class Shown : Behaviour
    {
        public List<string> Log { get; set; } = new();
        public override void Awake() => Log.Add("awake");
        public override void OnActivated() => Log.Add("activated");
    }

    [Fact]
    public void Showing_a_hidden_object_again_calls_OnActivated_on_its_subtree_but_a_first_showing_only_wakes_it()
    {
        var log = new List<string>();
        GameObject? screen = null, child = null, hiddenChild = null;
        var game = GameHarness.WithScene(b =>
        {
            screen = b.Add("Screen", Vector3.Zero);
            child = screen.AddChild(new GameObject("Button"));
            child.AddComponent<Shown>().Log = log;
            hiddenChild = screen.AddChild(new GameObject("Hidden"));
            hiddenChild.AddComponent<Shown>().Log = log;
            // Inactive by itself as well as through its parent, so showing the screen later must
            // not wake it.
            hiddenChild.SetActive(false);
            screen.SetActive(false);
        });
        Assert.Empty(log);
        screen!.SetActive(true);
        Assert.Equal(["awake"], log);
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(["awake", "activated"], log);
        hiddenChild!.SetActive(true);
        Assert.Equal(["awake", "activated", "awake"], log);
        // Disabling the component silences the button, so the next showing adds a single entry,
        // from the other child.
        child!.GetComponent<Shown>()!.Enabled = false;
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(["awake", "activated", "awake", "activated"], log);
        game.StepFrames();
    }
}
