/*
 * Builds the SVG as a single string: Draw lays out a grid of plots, one column per mode and one
 * row per entry in Figures, and Plot fills each cell. Every plot scales its vertical axis to its
 * own data, so heights cannot be compared between plots without reading the axis labels. All
 * numbers pass through Inv, which keeps the coordinates valid whatever the system culture.
 */
using System.Globalization;
using System.Text;
using Twinglow.Game.Content.Levels;

namespace Twinglow.LevelReport;

/// <summary>
/// Draws the figures as one column per mode and one row per figure: shortest lane gap, colour changes a
/// second, moving walls and hidden-wall reaction. Tutorials are marked with a ring.
/// </summary>
public static class SvgChart
{
    private const int PlotW = 420, PlotH = 150, Margin = 50, Gap = 40;

    /// <summary>
    /// Each entry makes one row in every column, and the image height follows the count. A value
    /// may be infinite; Plot then leaves that level without a point.
    /// </summary>
    private static readonly (string Title, Func<LevelFigures, float> Value, string Colour)[] Figures =
    [
        ("shortest lane gap (s)", f => f.ShortestLaneGap, "#3a86ff"),
        ("colour changes per second", f => f.ColourChangesPerSecond, "#ff006e"),
        ("moving walls", f => f.MovingWalls, "#8338ec"),
        ("length (s)", f => f.Seconds, "#fb5607"),
        ("hidden fall wall reaction (s)", f => f.ShortestHiddenReaction, "#06a77d"),
    ];

    public static string Draw(FigureLine[] chapters, FigureLine[] classic, FigureLine[] arcade)
    {
        var columns = new (string Title, FigureLine[] Lines)[]
        {
            ("Chapters (chapter by chapter)", chapters),
            ("Classic", classic),
            ("Arcade obstacles at top speed", EveryOther(arcade)),
        };
        // Three columns give 50 + 3 * (420 + 40 + 50) = 1580, and five rows give 50 + 5 * (150 +
        // 40 + 25) = 1125. The offsets passed to Plot use the same sums, so both must change
        // together.
        int width = Margin + columns.Length * (PlotW + Gap + Margin);
        int height = Margin + Figures.Length * (PlotH + Gap + Margin / 2);
        var svg = new StringBuilder();
        svg.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" font-family=\"sans-serif\" font-size=\"11\">\n"));
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"white\"/>\n");
        for (int c = 0; c < columns.Length; c++)
        {
            int left = Margin + c * (PlotW + Gap + Margin);
            svg.Append(Inv($"<text x=\"{left}\" y=\"24\" font-size=\"15\" font-weight=\"bold\">{columns[c].Title}</text>\n"));
            for (int f = 0; f < Figures.Length; f++)
                Plot(svg, columns[c].Lines, Figures[f], left, Margin + f * (PlotH + Gap + Margin / 2));
        }
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    private static FigureLine[] EveryOther(FigureLine[] arcade)
    {
        // Keeps indices 1, 3, 5 and so on, the entries the column title calls top speed, so this
        // relies on arcade lines coming in pairs with that one second.
        var lines = new FigureLine[arcade.Length / 2];
        for (int i = 0; i < lines.Length; i++) lines[i] = arcade[2 * i + 1];
        return lines;
    }

    private static void Plot(StringBuilder svg, FigureLine[] lines, (string Title, Func<LevelFigures, float> Value, string Colour) figure, int left, int top)
    {
        float max = 0f;
        foreach (var l in lines)
        {
            float v = figure.Value(l.Figures);
            if (float.IsFinite(v)) max = MathF.Max(max, v);
        }
        // Leaves a tenth of headroom above the highest point: a maximum of 2 makes the axis end at
        // 2.2. With nothing positive to show the axis ends at 1, which keeps the division by max
        // below defined.
        max = max <= 0f ? 1f : max * 1.1f;
        svg.Append(Inv($"<text x=\"{left}\" y=\"{top - 6}\">{figure.Title}</text>\n"));
        svg.Append(Inv($"<rect x=\"{left}\" y=\"{top}\" width=\"{PlotW}\" height=\"{PlotH}\" fill=\"#f6f6f6\" stroke=\"#bbb\"/>\n"));
        for (int t = 0; t <= 4; t++)
        {
            float v = max * t / 4f;
            // SVG's y grows downwards, so values are subtracted from the bottom edge: t = 0 is the
            // bottom line and t = 4 the top.
            float y = top + PlotH - PlotH * t / 4f;
            svg.Append(Inv($"<line x1=\"{left}\" x2=\"{left + PlotW}\" y1=\"{y:0.0}\" y2=\"{y:0.0}\" stroke=\"#e0e0e0\"/>"));
            svg.Append(Inv($"<text x=\"{left - 4}\" y=\"{y + 4:0.0}\" text-anchor=\"end\">{v:0.##}</text>\n"));
        }
        // The points span the full width, so 15 levels stand 420 / 14 = 30 apart. A single level
        // gets step 0 and sits on the left edge, avoiding a division by zero.
        float step = lines.Length > 1 ? PlotW / (float)(lines.Length - 1) : 0f;
        var path = new StringBuilder();
        // False means the next point starts a new stretch of line with M instead of joining with
        // L. Values 1, infinity, 2, 3 thus give a lone point, a break, then a line from 2 to 3.
        bool pen = false;
        for (int i = 0; i < lines.Length; i++)
        {
            float x = left + i * step;
            if (lines[i].Tutorial && i > 0)
                svg.Append(Inv($"<line x1=\"{x:0.0}\" x2=\"{x:0.0}\" y1=\"{top}\" y2=\"{top + PlotH}\" stroke=\"#ccc\" stroke-dasharray=\"3,3\"/>"));
            // Beyond 15 levels only every second one is labelled, to keep the numbers from
            // crowding.
            if (i % 2 == 0 || lines.Length <= 15)
                svg.Append(Inv($"<text x=\"{x:0.0}\" y=\"{top + PlotH + 13}\" text-anchor=\"middle\">{lines[i].Level}</text>"));
            float v = figure.Value(lines[i].Figures);
            if (!float.IsFinite(v))
            {
                pen = false;
                continue;
            }
            float y = top + PlotH - PlotH * v / max;
            path.Append(Inv($"{(pen ? "L" : "M")}{x:0.0},{y:0.0} "));
            pen = true;
            string fill = lines[i].Tutorial ? "white" : figure.Colour;
            svg.Append(Inv($"<circle cx=\"{x:0.0}\" cy=\"{y:0.0}\" r=\"3.5\" fill=\"{fill}\" stroke=\"{figure.Colour}\" stroke-width=\"1.5\"/>"));
        }
        if (path.Length > 0)
            svg.Append(Inv($"\n<path d=\"{path.ToString().TrimEnd()}\" fill=\"none\" stroke=\"{figure.Colour}\" stroke-width=\"1.5\"/>\n"));
    }

    /// <summary>
    /// The FormattableString parameter delays formatting until the culture is given. Were it a
    /// plain string, the caller's culture would apply first, and a decimal comma would break
    /// coordinate pairs such as "12.5,40.0".
    /// </summary>
    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
