/*
 * Compares the Patterned flag of the runtime's sprites with what each object is, known by its tag
 * or name. One test does so in the three play scenes, the other in the menu with assist on and
 * off.
 */
namespace Twinglow.Tests.Content;

/// <summary>The sprites that carry the colour-assist pattern when coloured: the things of play and the menu's bulbs, nothing else.</summary>
[Collection(ClassWide.Name)]
public class ColourAssistMarksTests
{
    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Arcade)]
    public void In_play_exactly_the_walls_bulbs_and_finish_line_are_marked(string scene)
    {
        var game = GameHarness.Start(scene, setup: p => p.SetInt("Selected Level", 6));
        game.StepSeconds(0.5f);
        int walls = 0;
        foreach (var sprite in game.Runtime.Sprites)
        {
            if (!sprite.IsAlive) continue;
            var o = sprite.GameObject;
            // Compared for equality below, so the test fails both ways: on a wall left unmarked
            // and on any other living sprite that is marked.
            bool belongs = o.Tag is GameTags.Wall or GameTags.Bulb || o.Name == ObjectNames.FinishLine;
            Assert.True(belongs == sprite.Patterned, $"\"{o.Name}\" (tag \"{o.Tag}\") is {(sprite.Patterned ? "" : "not ")}marked");
            if (o.Tag == GameTags.Wall) walls++;
        }
        // Without a wall the loop could pass having proved little.
        Assert.True(walls > 0, "no walls to check");
        Assert.True(game.Get<SpriteRenderer>(ObjectNames.Bulb1).Patterned && game.Get<SpriteRenderer>(ObjectNames.Bulb2).Patterned);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void In_the_menu_the_bulbs_are_marked_and_the_shop_previews_by_a_corner_mark_only_with_assist_on(int assist)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p =>
        {
            p.SetInt("Privacy & Policy", 1);
            p.SetInt(PrefKeys.ColourAssist, assist);
        });
        game.StepFrames(2);
        int bulbs = 0, corners = 0;
        foreach (var sprite in game.Runtime.Sprites)
        {
            if (!sprite.Patterned) continue;
            if (sprite.GameObject.Name == "Assist Mark")
            {
                corners++;
                // A corner mark stays patterned with assist off; only its Enabled flag follows the
                // setting, which is why it is counted in both runs.
                Assert.Equal(assist == 1, sprite.Enabled);
                continue;
            }
            bulbs++;
            Assert.StartsWith("bulb-", sprite.Sprite);
            Assert.Equal(GameTags.MainMenuBulb, sprite.GameObject.Tag);
        }
        // The two bulbs of the start screen, and a corner mark on each of the seven previews of the shop.
        Assert.True(bulbs >= 2, $"only {bulbs} menu bulbs are marked");
        // The count follows the list of skins, so a new skin needs its own corner mark.
        Assert.Equal(Skins.Names.Length, corners);
    }
}
