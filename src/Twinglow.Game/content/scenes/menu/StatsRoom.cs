/*
 * Lays out the statistics panel and hands the labels and buttons that change to a StatsPanel
 * component. Build places a caption and a value for each entry of StatsPanel.Captions, then a
 * heading and TopRuns.Count rows for the best runs, all on one line step counted down from the
 * top. The arrays are matched by index: Values follows Captions, and TopScores, TopDates and
 * WatchButtons at one index belong to the same run.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Stats;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The stats: a line per total, then the ten best arcade runs, each with a slot for watching it again.</summary>
public sealed class StatsRoom : MenuKit
{
    public static GameObject Build()
    {
        var panel = Panel(MainScene.StatsPanel, MainLayout.Stats, "Stats");
        var stats = panel.AddComponent<StatsPanel>();

        var captions = StatsPanel.Captions;
        stats.Values = new TextLabel[captions.Length];
        for (int line = 0; line < captions.Length; line++)
        {
            float y = LineY(line);
            Aligned(panel, captions[line], captions[line], MainLayout.StatsLeft, y, MenuPalette.Muted, TextAlignment.Left);
            stats.Values[line] = Aligned(panel, captions[line] + " Value", "0", MainLayout.StatsRight, y, Color.White, TextAlignment.Right);
        }

        Card(panel, "Totals Card", LineY(0), LineY(captions.Length - 1));
        // LineY(captions.Length) is the first free line under the totals, since the last total
        // stands on line Length - 1; the gap then pushes the heading further down.
        float top = LineY(captions.Length) - MainLayout.TopRunsGap;
        // The lower bound is the y of the last run: place Count - 1 is drawn Count steps below the
        // heading.
        Card(panel, "Top Runs Card", top, top - MainLayout.StatsLineStep * TopRuns.Count);
        Aligned(panel, "Top Runs Caption", "Best arcade runs", MainLayout.StatsLeft, top, MenuPalette.Yellow, TextAlignment.Left);
        (stats.TopScores, stats.TopDates, stats.WatchButtons) = (new TextLabel[TopRuns.Count], new TextLabel[TopRuns.Count], new GameObject[TopRuns.Count]);
        for (int place = 0; place < TopRuns.Count; place++)
        {
            // One step is added because the heading occupies the line at top itself.
            float y = top - MainLayout.StatsLineStep * (place + 1);
            var name = $"Top Run {place + 1}";
            Aligned(panel, name + " Place", $"{place + 1}.", MainLayout.StatsLeft, y, MenuPalette.Muted, TextAlignment.Left);
            stats.TopScores[place] = Aligned(panel, name + " Score", "-", MainLayout.TopScoreRight, y, Color.White, TextAlignment.Right);
            stats.TopDates[place] = Aligned(panel, name + " Date", "", MainLayout.TopDateLeft, y, MenuPalette.Muted, TextAlignment.Left);
            var watch = MenuButton(panel, name + " Watch", new Vector3(MainLayout.WatchX, y, 0), MainLayout.WatchSize, MenuPalette.Purple,
                "Watch", null, MainLayout.WatchTextSize);
            // Place counts from 0, like the arrays, while the row's name and number count from 1.
            watch.AddComponent<Replays.TopRunWatch>().Place = place;
            // Starts hidden, as the row still shows only placeholders; the array keeps the button
            // reachable while it is inactive.
            watch.SetActive(false);
            stats.WatchButtons[place] = watch;
        }

        Back(panel, MainScene.StatsBack, 0, 1);
        return panel;
    }

    private static float LineY(int line) => MainLayout.StatsTopLine - MainLayout.StatsLineStep * line;

    private static void Card(GameObject panel, string name, float firstLine, float lastLine)
    {
        // Expects firstLine to be the upper one, as y falls down the list. With lines at 4 and 1
        // and a padding of 0.5, the height is 4 and the centre 2.5, so the card spans 4.5 down to
        // 0.5.
        float height = firstLine - lastLine + 2 * MainLayout.StatsCardPadding;
        var card = Child(panel, name, new Vector3(0, (firstLine + lastLine) / 2, 0));
        Sprite(card, SpriteNames.Panel, new Vector2(MainLayout.StatsCardWidth, height), MenuPalette.Card, -5);
    }

    private static TextLabel Aligned(GameObject panel, string name, string text, float x, float y, Color color, TextAlignment alignment)
    {
        var label = Text(panel, name, text, new Vector3(x, y, 0), MainLayout.StatsTextSize, color);
        label.Alignment = alignment;
        return label;
    }
}
