using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Twinglow.Game.Content;

/// <summary>
/// The shipped privacy page read as the in-game screen shows it: its headings and paragraphs (list items marked
/// with a dash, which the font has), tags gone and entities decoded, in page order. The page is the one source of the text.
/// </summary>
public sealed partial record PrivacyText(PrivacyBlock[] Blocks)
{
    /// <summary>Where the page lies in the content folder, and so in the application's folder under "content".</summary>
    public const string RelativePath = "privacy/privacy.html";
    private const long MaxFileBytes = 256 * 1024;

    public static PrivacyText Load(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, RelativePath);
        if (!SafeFile.TryRead(path, followLinks: true, MaxFileBytes, out var bytes, out var problem))
            throw new ContentException($"{RelativePath}: {problem}");
        var text = Parse(Encoding.UTF8.GetString(bytes));
        return text.Blocks.Length > 0 ? text : throw new ContentException($"{RelativePath}: no heading or paragraph to show");
    }

    public static PrivacyText Parse(string html)
    {
        var blocks = new List<PrivacyBlock>();
        foreach (Match m in BlockPattern().Matches(html))
        {
            string words = Spaces().Replace(WebUtility.HtmlDecode(Tags().Replace(m.Groups["body"].Value, "")), " ").Trim();
            if (words.Length == 0) continue;
            string tag = m.Groups["tag"].Value.ToLowerInvariant();
            blocks.Add(new PrivacyBlock(tag is "h1" or "h2", tag == "li" ? "- " + words : words));
        }
        return new PrivacyText(blocks.ToArray());
    }

    /// <summary>The text as lines of at most <paramref name="letters"/> letters, a blank line before each heading but the first.</summary>
    public IReadOnlyList<PrivacyBlock> Lines(int letters)
    {
        var lines = new List<PrivacyBlock>();
        foreach (var block in Blocks)
        {
            if (block.Heading && lines.Count > 0) lines.Add(new PrivacyBlock(false, ""));
            var line = new StringBuilder();
            foreach (var word in block.Text.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > letters)
                {
                    lines.Add(block with { Text = line.ToString() });
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            if (line.Length > 0) lines.Add(block with { Text = line.ToString() });
        }
        return lines;
    }

    [GeneratedRegex(@"<(?<tag>h1|h2|p|li)\b[^>]*>(?<body>.*?)</\k<tag>\s*>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex BlockPattern();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
