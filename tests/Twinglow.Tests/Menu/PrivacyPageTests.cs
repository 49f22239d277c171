/*
 * Covers both ways the privacy link can end, chosen by whether the device can open pages, and the
 * parser that turns the page's markup into text. The first two tests click the link in the real
 * menu and check the opened address or the in-game page. The last one calls PrivacyText directly,
 * going from markup to blocks and from blocks to wrapped lines.
 */
namespace Twinglow.Tests.Menu;

/// <summary>
/// "Privacy policy" opens the page shipped with the game; where nothing can open it, the page's own text shows on a
/// screen of the game that scrolls and closes with Back.
/// </summary>
[Collection(ClassWide.Name)]
public class PrivacyPageTests
{
    [Fact]
    public void The_link_opens_the_shipped_page_as_a_file_address()
    {
        var game = GameHarness.Start(SceneNames.Main);
        game.StepFrames();
        game.Click(ObjectNames.Link);
        game.StepFrames();
        string opened = Assert.Single(game.Device.OpenedPages);
        Assert.StartsWith("file:///", opened);
        Assert.True(File.Exists(new Uri(opened).LocalPath));
        Assert.False(game.Runtime.Objects.Single(o => o.Name == ObjectNames.PrivacyPage).ActiveSelf);
    }

    [Fact]
    public void With_nothing_to_open_it_the_page_shows_in_the_game_scrolls_and_closes()
    {
        var game = GameHarness.Start(SceneNames.Main);
        // This is set before the click, which is when the choice between the two ways is made.
        game.Device.CanOpenPages = false;
        game.StepFrames();
        game.Click(ObjectNames.Link);
        game.StepFrames();
        var page = game.Object(ObjectNames.PrivacyPage);
        Assert.True(page.ActiveSelf);

        var shown = page.GetComponentsInChildren<TextLabel>().Select(t => t.Text).ToList();
        Assert.Contains("Your privacy in Twinglow", shown);
        // A leftover tag or entity would mean that raw markup reached the screen.
        Assert.DoesNotContain(shown, t => t.Contains('<') || t.Contains("&amp;"));
        var scroll = page.Require<PrivacyPageScroll>();
        Assert.True(scroll.Range > 0f, "the whole page fits its window; the scroll test proves nothing");

        game.Click(ObjectNames.PrivacyPageDown);
        game.StepFrames();
        Assert.True(scroll.Offset > 0f);
        // Inactive labels are not searched, so the heading's absence shows that its line was
        // switched off when it scrolled out.
        Assert.DoesNotContain("Your privacy in Twinglow", page.GetComponentsInChildren<TextLabel>().Select(t => t.Text));
        // Enough further clicks to run past the end, where the offset has to stop at Range.
        for (int i = 0; i < 20; i++)
        {
            game.Click(ObjectNames.PrivacyPageDown);
            game.StepFrames();
        }
        Assert.Equal(scroll.Range, scroll.Offset, 3);
        Assert.True(scroll.Lines[^1].ActiveSelf);
        Assert.False(scroll.Lines[0].ActiveSelf);

        game.Click(ObjectNames.PrivacyPageBack);
        game.StepFrames();
        Assert.False(page.ActiveSelf);
        Assert.True(game.Object(MainScene.PrivacyNotice).ActiveSelf);
        // Reading the page does not accept it: the notice stays and the key remains 0.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.PrivacyPolicy));
    }

    [Fact]
    public void The_page_reads_as_headings_paragraphs_and_bulleted_items_without_markup()
    {
        // The sample covers a dropped title, a decoded entity, inline tags, a line break folded
        // into one space and a blank paragraph that yields no block.
        var text = PrivacyText.Parse("""
            <head><title>not shown</title></head>
            <h1>Top &amp; tail</h1><p>One <code>two</code>
               three.</p><ul><li>Item <b>x</b></li></ul><p>  </p><h2>Next</h2>
            """);
        Assert.Equal(
            [new PrivacyBlock(true, "Top & tail"), new PrivacyBlock(false, "One two three."), new PrivacyBlock(false, "- Item x"), new PrivacyBlock(true, "Next")],
            text.Blocks);
        // Lines hold up to 8 characters: "- Item x" fits exactly, while "Top & tail" has 10 and
        // breaks. An empty line precedes the later heading but not the first.
        var lines = text.Lines(8);
        Assert.Equal(["Top &", "tail", "One two", "three.", "- Item x", "", "Next"], lines.Select(l => l.Text));
    }
}
