/*
 * Each test brings up a card, page or panel, fills in long values where numbers can grow, and
 * passes it to CheckTexts with the box its texts must stay in. Boxes are worked out in world units
 * from position, scale and size, not from drawn pixels; only the height check goes through the
 * camera. Long values are written after the last frame step, so that no behaviour can put its own
 * text back before the measuring.
 */
namespace Twinglow.Tests.Content;

/// <summary>
/// The finale card, the in-game privacy page and the level panels' marks at every shape of screen, and at the
/// smallest window: each text inside the panel it lies on and inside its button, no two texts over each other,
/// and no text under 9 pixels high. Widths are measured with the same wide letter as the other fit tests.
/// </summary>
[Collection(ClassWide.Name)]
public class NewScreenLayoutTests
{
    /// <summary>
    /// In pixels of the window, so the 270x480 case is the hardest to meet.
    /// </summary>
    private const float MinPixels = 9f;

    public static readonly TheoryData<int, int> Screens = new()
    {
        { 540, 960 },
        { 540, 1080 },
        { 540, 1170 },
        { 540, 1260 },
        { 540, 720 },
        { 270, 480 },
    };

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// An edge may stand out by up to 0.001, so rounding does not fail a text that just fits:
        /// 1.0005 is still inside 1.
        /// </summary>
        public bool Inside(Box outer) => Min.X >= outer.Min.X - 1e-3f && Min.Y >= outer.Min.Y - 1e-3f && Max.X <= outer.Max.X + 1e-3f && Max.Y <= outer.Max.Y + 1e-3f;
        /// <summary>
        /// Here the same slack works the other way: boxes that only touch, or share less than
        /// 0.001, do not overlap.
        /// </summary>
        public bool Overlaps(Box o) => Min.X < o.Max.X - 1e-3f && o.Min.X < Max.X - 1e-3f && Min.Y < o.Max.Y - 1e-3f && o.Min.Y < Max.Y - 1e-3f;
    }

    /// <summary>
    /// Estimates the box of a text as a single line. Its width is the number of characters times
    /// LetterWidth times the scaled font size, so seven digits at size 1 and scale 1 are 7 ×
    /// LetterWidth wide, whatever the digits are.
    /// </summary>
    private static Box TextBox(TextLabel t)
    {
        float scale = t.Transform.LossyScale.Y;
        float width = t.Text.Length * HintLayout.LetterWidth * t.FontSize * scale, height = t.FontSize * scale;
        var p = new Vector2(t.Transform.Position.X, t.Transform.Position.Y);
        // The position is the left end, the right end or the middle of the line, depending on its
        // alignment; centred text spreads half its width to each side.
        float left = t.Alignment switch { TextAlignment.Left => p.X, TextAlignment.Right => p.X - width, _ => p.X - width / 2 };
        return new Box(new Vector2(left, p.Y - height / 2), new Vector2(left + width, p.Y + height / 2));
    }

    /// <summary>
    /// Scales each axis on its own around the object's position: size (2, 1) at scale 0.5 reaches
    /// 0.5 to each side and 0.25 up and down.
    /// </summary>
    private static Box SizedBox(GameObject o, Vector2 size)
    {
        var scale = o.Transform.LossyScale;
        var half = new Vector2(size.X * scale.X, size.Y * scale.Y) / 2;
        var p = new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
        return new Box(p - half, p + half);
    }

    private static Box DrawnBox(GameObject o) =>
        o.GetComponent<SpriteRenderer>() is { } sr ? SizedBox(o, sr.Size) : SizedBox(o, o.Require<UIImage>().Size);

    /// <summary>
    /// Projects the top and the bottom of the line to the screen and takes the distance. It is made
    /// absolute, so the direction of the screen's Y axis does not matter.
    /// </summary>
    private static float Pixels(GameHarness game, TextLabel t)
    {
        float half = t.FontSize * t.Transform.LossyScale.Y / 2;
        var p = t.Transform.Position;
        return MathF.Abs(game.ScreenOf(p + new Vector3(0, half, 0)).Y - game.ScreenOf(p - new Vector3(0, half, 0)).Y);
    }

    /// <summary>Every shown text under <paramref name="root"/> fits its panel and its button, clear of the others.</summary>
    private static void CheckTexts(GameHarness game, GameObject root, Box panel, string where)
    {
        var texts = root.GetComponentsInChildren<TextLabel>().Where(t => t.Enabled && t.Text.Length > 0).ToList();
        // A root with no shown text would otherwise pass with nothing checked.
        Assert.NotEmpty(texts);
        foreach (var t in texts)
        {
            var box = TextBox(t);
            Assert.True(box.Inside(panel), $"{where}: \"{t.Text}\" runs past its panel");
            // A direct parent with a collider is taken for a button, and the text must fit its
            // drawn box too. The root is left out, as the panel's box has been checked above.
            if (t.Transform.Parent?.GameObject is { } holder && holder.GetComponent<Collider2D>() is not null && holder != root)
                Assert.True(box.Inside(DrawnBox(holder)), $"{where}: \"{t.Text}\" runs past its button \"{holder.Name}\"");
            // The slack of 0.05 lets through a text that rounding leaves just under 9 pixels.
            Assert.True(Pixels(game, t) >= MinPixels - 0.05f, $"{where}: \"{t.Text}\" is {Pixels(game, t):0.0} px high");
        }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(TextBox(texts[i]).Overlaps(TextBox(texts[j])), $"{where}: \"{texts[i].Text}\" and \"{texts[j].Text}\" overlap");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_finale_card_fits_at_every_shape(int width, int height)
    {
        foreach (var scene in new[] { SceneNames.Chapters, SceneNames.Classic })
        {
            var game = GameHarness.Start(scene, width: width, height: height, setup: Players.Returning);
            game.StepFrames(2);
            var finale = game.Runtime.Objects.Single(o => o.Name == ObjectNames.FinaleScreen);
            finale.SetActive(true);
            game.StepFrames();
            // The panel is the card's direct child of that name; Single fails the test if there is
            // none or more than one.
            var panel = DrawnBox(finale.Transform.Children.Single(c => c.GameObject.Name == "Panel").GameObject);
            foreach (var value in new[] { "Finale Coins", "Finale Coins Earned", "Finale Attempts" })
                game.Get<TextLabel>(value).Text = "9999999";
            CheckTexts(game, finale, panel, $"{scene} {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_completed_card_and_the_offers_fit_their_numbers_at_every_shape(int width, int height)
    {
        foreach (var (scene, name) in new[] { (SceneNames.Chapters, "Level Completed Screen"), (SceneNames.Chapters, "Video Screen"), (SceneNames.Arcade, "Continue Screen") })
        {
            var game = GameHarness.Start(scene, width: width, height: height, setup: Players.Returning);
            game.StepFrames(2);
            var screen = game.Runtime.Objects.Single(o => o.Name == name);
            var parent = screen.Transform.Parent!.GameObject;
            // An offer lying on another screen stays hidden while that screen is off, so the
            // parent is shown first. A parent that is not a screen is left as it is.
            if (parent.Name.EndsWith("Screen", StringComparison.Ordinal)) parent.SetActive(true);
            screen.SetActive(true);
            // The offer lies on the level-completed card; the card alone is checked without it.
            if (name == "Level Completed Screen") game.Runtime.Objects.Single(o => o.Name == "Video Screen").SetActive(false);
            game.StepFrames();
            // Labels not named here keep their own text and are still checked along with the long
            // ones.
            foreach (var label in screen.GetComponentsInChildren<TextLabel>())
                label.Text = label.GameObject.Name switch
                {
                    "Level Completed Breakdown" => "99999 walls + 200 bonus, x2",
                    "Level Completed Coins" or "Video Offer Coins" => "199999",
                    "Continue Score" => "9999",
                    "Continue Record" => "Best 9999",
                    _ => label.Text,
                };
            var panel = DrawnBox(screen.Transform.Children.Single(c => c.GameObject.Name == "Panel").GameObject);
            CheckTexts(game, screen, panel, $"{name} {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_privacy_page_fits_at_every_shape_while_it_scrolls(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height);
        // With the device unable to open pages, the link brings up the in-game page that the rest
        // of the test measures.
        game.Device.CanOpenPages = false;
        game.StepFrames();
        game.Click(ObjectNames.Link);
        game.StepFrames();
        var page = game.Object(ObjectNames.PrivacyPage);
        var panel = DrawnBox(page);
        var scroll = page.Require<PrivacyPageScroll>();
        // The first round checks the page unscrolled; each round then turns one page and steps a
        // frame, so the lines are in place for the next.
        for (int step = 0; step < 12; step++)
        {
            CheckTexts(game, page, panel, $"{width}x{height} after {step} pages");
            foreach (var line in scroll.Lines.Where(l => l.ActiveSelf))
            {
                var box = TextBox(line.Require<TextLabel>());
                var back = DrawnBox(game.Object(ObjectNames.PrivacyPageBack));
                // The lowest edge of a line may touch the top of the back button but not go below
                // it.
                Assert.True(box.Min.Y >= back.Max.Y, $"{width}x{height}: a line of the page runs into its buttons");
                // Screen Y grows upward here, so Screen.Height is the top edge. The line's centre
                // is what must lie below it.
                Assert.True(game.ScreenOf(line.Transform.Position).Y < game.Screen.Height, $"{width}x{height}: a shown line is above the screen");
            }
            scroll.Page(1);
            game.StepFrames();
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Level_panels_mode_cards_and_skin_cards_keep_their_marks_and_texts_readable(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.CompletedLevels, 24);
            p.SetInt(PrefKeys.CompletedClassicLevels, 7);
        });
        game.StepFrames();
        foreach (var name in new[] { MainScene.ChaptersLevels, MainScene.GameModes, MainScene.SkinsPanel })
        {
            // These panels are measured against the layout's own panel size, not against a drawn
            // sprite.
            var panel = game.Object(name);
            CheckTexts(game, panel, SizedBox(panel, MainLayout.PanelSize), $"{name} {width}x{height}");
        }
        foreach (var mark in game.Runtime.Objects.Where(o => o.Name == "Complete Mark" && o.ActiveInHierarchy))
            Assert.True(DrawnBox(mark).Inside(SizedBox(game.Object(MainScene.GameModes), MainLayout.PanelSize)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_daily_tiles_keep_their_day_coin_amount_and_marks_inside_them(int width, int height)
    {
        // The harness's clock stands on day 357: three days paid, the fourth is today's.
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height, setup: p =>
        {
            Players.Returning(p);
            // Day 356 is the one just before the clock's, so the visit continues the three days
            // counted.
            p.SetInt(PrefKeys.LastSeenDay, 356);
            p.SetInt(PrefKeys.LoginDayCount, 3);
        });
        game.StepFrames(2);
        var panel = game.Object(MainScene.DailyRewards);
        CheckTexts(game, panel, SizedBox(panel, MainLayout.PanelSize), $"daily {width}x{height}");
        foreach (var slot in game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>())
        {
            var tile = SizedBox(slot.GameObject, slot.Size);
            // The glow and the tag may reach past the tile; the tag's text is exempt below through
            // its parent's name.
            foreach (var sr in slot.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(sr => sr.Sprite != SpriteNames.Glow))
                Assert.True(DrawnBox(sr.GameObject).Inside(tile) || sr.GameObject.Name == "Tag", $"{width}x{height}: \"{sr.GameObject.Name}\" leaves {slot.GameObject.Name}");
            foreach (var t in slot.GameObject.GetComponentsInChildren<UIText>().Where(t => t.Transform.Parent?.GameObject.Name != "Tag"))
                Assert.True(TextBox(t).Inside(tile), $"{width}x{height}: \"{t.Text}\" leaves {slot.GameObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Arcade_game_over_keeps_its_record_badge_clear_of_the_phrase_and_the_score(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Arcade, width: width, height: height, setup: Players.Returning);
        game.StepFrames(2);
        var screen = game.Runtime.Objects.Single(o => o.Name == "Game Over Screen");
        screen.SetActive(true);
        // The badge is switched on by hand, since no record has been set in this run, and it gets
        // a frame before the texts are replaced.
        game.Runtime.Objects.Single(o => o.Name == "New Best").SetActive(true);
        game.StepFrames();
        game.Get<TextLabel>("Game Over Score").Text = "99999";
        game.Get<TextLabel>("High Score").Text = "High Score: 99999";
        // As long a phrase as fits one line.
        foreach (var line in game.Object("Game Over Phrase").GetComponentsInChildren<TextLabel>())
            line.Text = new string('m', (int)(FlowLayout.PhraseFit / FlowLayout.PhraseSize));
        var panel = DrawnBox(screen.Transform.Children.Single(c => c.GameObject.Name == "Panel").GameObject);
        CheckTexts(game, screen, panel, $"arcade game over {width}x{height}");
    }
}
