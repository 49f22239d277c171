/*
 * Drives one scene for 5400 frames with input drawn from a single seeded Random; an exception in
 * any step fails the run. Each iteration sets its input first and then steps once, so what it drew
 * is there for that step. A failing scene and seed can be replayed only while the order of the
 * draws stays as it is.
 */
namespace Twinglow.Tests.Autoplay;

/// <summary>Random taps, holds, keys, actions, hovering and screen sizes in every scene: whatever a player does, nothing may throw.</summary>
[Collection(ClassWide.Name)]
public class MonkeyTests
{
    [Theory]
    [InlineData(SceneNames.Main, 1)]
    [InlineData(SceneNames.Main, 2)]
    [InlineData(SceneNames.Chapters, 3)]
    [InlineData(SceneNames.Classic, 4)]
    [InlineData(SceneNames.Arcade, 5)]
    public void Random_play_never_breaks_the_game(string scene, int seed)
    {
        var random = new Random(seed);
        var game = GameHarness.Start(scene, seed, setup: p => p.SetInt("Currency", 5000));
        game.Ads.Ready = true;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            int finger = random.Next(3);
            var at = new Vector2(random.Next(game.Screen.Width), random.Next(game.Screen.Height));
            game.Runtime.Input.SetFinger(finger, random.Next(4) == 0, at);
            // The result is drawn only while an ad is current, so this line uses up one or two
            // numbers of the sequence.
            if (random.Next(400) == 0 && game.Ads.Current is not null) game.Ads.End((ShowResult)random.Next(3));
            if (random.Next(900) == 0) game.Runtime.Input.PressKey(Key.Space);
            if (random.Next(20) == 0) game.Runtime.Input.PressAction((InputAction)random.Next(Enum.GetValues<InputAction>().Length));
            if (random.Next(10) == 0) game.Runtime.Input.SetPointer(random.Next(8) != 0, at);
            if (random.Next(1500) == 0) game.Screen.Resize(540, random.Next(2) == 0 ? 960 : 1080);
            game.StepFrames();
        }
        Assert.Contains(game.Runtime.ActiveSceneName, game.Runtime.SceneNames);
    }
}
