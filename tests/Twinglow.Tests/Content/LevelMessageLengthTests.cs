/*
 * Swaps the word HUGE in four faulty level texts for a million letters and reads the message of
 * the exception that Parse throws. The message must stay short, name the level file first and
 * still show the start of the value.
 */
namespace Twinglow.Tests.Content;

/// <summary>A level file's faulty value is repeated in its message only up to a readable length.</summary>
public class LevelMessageLengthTests
{
    private static readonly string Huge = new('x', 1_000_000);

    [Theory]
    [InlineData("hint", """{ "rows": [{ "y": 1, "walls": [{ "lane": "left", "kind": "wall", "color": "white" }] }], "finish": { "y": 5, "color": "white" }, "hints": [{ "text": "HUGE", "from": 0, "to": 1 }] }""")]
    [InlineData("kind", """{ "rows": [{ "y": 1, "walls": [{ "lane": "left", "kind": "HUGE", "color": "white" }] }], "finish": { "y": 5, "color": "white" } }""")]
    [InlineData("colour", """{ "rows": [{ "y": 1, "walls": [{ "lane": "left", "kind": "wall", "color": "HUGE" }] }], "finish": { "y": 5, "color": "white" } }""")]
    [InlineData("field name", """{ "rows": [], "HUGE": 1 }""")]
    public void A_million_character_value_gives_a_short_line(string what, string json)
    {
        // The cases carry only the placeholder, so the huge text is built here and stays out of
        // the test's arguments.
        var e = Assert.Throws<ContentException>(() => LevelLoader.Parse(json.Replace("HUGE", Huge), "chapters/level00.json", needsFinish: true));
        Assert.True(e.Message.Length < 250, $"{what}: {e.Message.Length} characters");
        Assert.StartsWith("chapters/level00.json: ", e.Message);
        // The ellipsis straight after the letters shows that the value was cut, not left out.
        Assert.Contains("xxx…", e.Message);
    }
}
