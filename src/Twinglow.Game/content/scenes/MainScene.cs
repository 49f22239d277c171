/*
 * Builds the recipe of the main menu scene in code, from the camera down to the text in each
 * button. Recipe adds the camera, then calls one factory method per panel; each returns an object
 * tree that the callback hands to the scene builder. Panels that depend on each other are wired
 * last, through out parameters and through Child, which finds objects by name, so names here are
 * keys as well as labels. Positions come from Layout and are local to the parent object, while Nav
 * gives a button the grid step that matches where its target panel lies. The small helpers at the
 * end (Node, Face, Decor, Text, Button) assemble the pieces that the panel methods share.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The main menu: one world of panels on a grid of 12 × 20 units between which the camera glides.
/// Home is the start screen; the game modes lie one column right and the level panels two, the settings one
/// column left, the skins one row down and the daily reward one row up.
/// </summary>
public static class MainScene
{
    // Panel names, for the navigation and for tests.
    public const string StartScreen = "Start Screen";
    /// <summary>
    /// Each panel method gives its root object one of these names, so a name stands for a whole
    /// page and not for a button that leads to it.
    /// </summary>
    public const string GameModes = "Game Modes";
    public const string ChaptersLevels = "Chapters Levels";
    public const string ClassicLevels = "Classic Levels";
    public const string SkinsPanel = "Skins Menu";
    public const string SettingsPanel = "Settings Menu";
    public const string DailyRewards = "Daily Rewards";
    public const string PrivacyNotice = "Privacy Notice";

    // Object names.
    public const string Title = "Twinglow";
    /// <summary>
    /// Child looks up the title, the skins, settings and rewards buttons, the badge and the free
    /// coins button by these constants. Build and lookup use the same constant, so a new text is
    /// harmless here, but it has to stay unique among the children of one parent, because the first
    /// match wins.
    /// </summary>
    public const string PlayButton = "Play";
    public const string SkinsButton = "Skins";
    public const string SettingsButton = "Settings";
    public const string RewardsButton = "Rewards";
    public const string ArcadeButton = "Arcade Button";
    public const string ChaptersButton = "Chapters Button";
    public const string ClassicButton = "Classic Button";
    public const string ModesBack = "Modes Back";
    public const string ChaptersBack = "Chapters Back";
    public const string ClassicBack = "Classic Back";
    public const string SkinsBack = "Skins Back";
    public const string SettingsBack = "Settings Back";
    public const string RewardsBack = "Rewards Back";
    public const string DayContainer = "Day Container";
    public const string FreeCoins = "Free Coins";
    public const string RewardBadge = "Reward Badge";
    public const string AcceptButton = "Accept Button";
    public const string CoinBalance = "Coin Balance";

    /// <summary>Every layout number of the menu, in world units (standard screens; tall screens move a few, see MainCameraMovement).</summary>
    private static class Layout
    {
        /// <summary>
        /// Ten units off the plane z = 0 that the panels lie on, and centred on the start screen.
        /// </summary>
        public static readonly Vector3 Camera = new(0, 0, -10);
        /// <summary>
        /// Half of the visible height: 16 units are in view, so a panel 15.2 high leaves 0.4 free
        /// above and below. With rows 20 units apart, the next panel's edge is at 20 - 7.6 = 12.4,
        /// well outside the view's 8.
        /// </summary>
        public const float CameraHalfHeight = 8f;

        public static readonly Vector3 StartScreen = Vector3.Zero;
        /// <summary>
        /// Panel centres are whole cells from the start screen: 12 per step in x, 20 per step in y.
        /// A panel moved to another cell needs the Nav steps of the buttons to and from it changed
        /// too.
        /// </summary>
        public static readonly Vector3 GameModes = new(12, 0, 0);
        /// <summary>
        /// Shared by the chapters and the classic panel, which lie on top of each other; only one
        /// of them may be active at a time.
        /// </summary>
        public static readonly Vector3 Levels = new(24, 0, 0);
        public static readonly Vector3 Skins = new(0, -20, 0);
        public static readonly Vector3 Settings = new(-12, 0, 0);
        public static readonly Vector3 Rewards = new(0, 20, 0);

        /// <summary>
        /// Content has to stay within 4.4 units left and right of the panel's centre and 7.6 above
        /// and below it.
        /// </summary>
        public static readonly Vector2 PanelSize = new(8.8f, 15.2f);
        public const float HeaderY = 6.4f;
        /// <summary>
        /// Local to each panel. With BackSize the button covers y from -7.15 to -6.05, so the rows
        /// of a page have to end above -6.05.
        /// </summary>
        public static readonly Vector3 BackButton = new(0, -6.6f, 0);
        public static readonly Vector2 BackSize = new(3.6f, 1.1f);

        // Start screen.
        public static readonly Vector3 Title = new(0, 4.2f, 0);
        public static readonly Vector3 LeftBulb = new(-1.5f, 0.8f, 0);
        public static readonly Vector3 RightBulb = new(1.5f, 0.8f, 0);
        public static readonly Vector3 Play = new(0, -2.6f, 0);
        public static readonly Vector2 PlaySize = new(5f, 1.6f);
        public static readonly Vector3 SkinsButton = new(-2.8f, -5.6f, 0);
        public static readonly Vector3 SettingsButton = new(2.8f, -5.6f, 0);
        public static readonly Vector2 CornerButtonSize = new(2.6f, 2f);
        public static readonly Vector3 RewardsButton = new(-3.0f, 6.9f, 0);
        public static readonly Vector2 RewardsSize = new(2.4f, 1f);
        /// <summary>
        /// Relative to the rewards button and not to the panel: that button reaches 1.2 to the side
        /// and 0.5 up, so the badge sits on its upper right corner.
        /// </summary>
        public static readonly Vector3 RewardBadge = new(1.1f, 0.42f, 0);
        public const float RewardBadgeSize = 0.36f;
        public static readonly Vector3 HomeCoins = new(2.4f, 6.9f, 0);

        // Game modes.
        public static readonly Vector3 Arcade = new(0, 3.2f, 0);
        public static readonly Vector2 ArcadeSize = new(7.4f, 4.4f);
        /// <summary>
        /// The two mode buttons are 2.8 apart and 2.3 high, which leaves a gap of 0.5 between them.
        /// </summary>
        public static readonly Vector3 ChaptersButton = new(0, -0.7f, 0);
        public static readonly Vector3 ClassicButton = new(0, -3.5f, 0);
        public static readonly Vector2 ModeSize = new(7.4f, 2.3f);
        public const float GameModesOffsetUnit = 0.5f;
        /// <summary>
        /// Shifts title and caption left of the middle, to leave the right side of the button to
        /// the progress number at 2.4.
        /// </summary>
        public const float ModeTextX = -0.6f;
        public const float ModeTitleSize = 0.52f;
        public static readonly Vector3 ModeProgress = new(2.4f, 0f, 0);
        public const float ModeProgressSize = 0.55f;

        // Level panels.
        public const float LevelColumnStep = 1.3f;
        /// <summary>
        /// Against a column step of 1.3 this leaves 0.15 between neighbours. Six columns reach 3.25
        /// + 0.575 = 3.825 to each side, inside the panel's 4.4.
        /// </summary>
        public static readonly Vector2 LevelSize = new(1.15f, 1.15f);
        public const float LevelNumberSize = 0.5f;
        public const float LevelWordSize = 0.19f;
        public const float ChapterTopRow = 4.1f;
        /// <summary>
        /// Four rows from 4.1 down end at 4.1 - 3 * 2.9 = -4.6. The step is larger than the classic
        /// one because each chapter row has a heading above it.
        /// </summary>
        public const float ChapterRowStep = 2.9f;
        public const float ClassicTopRow = 4.4f;
        /// <summary>
        /// Five rows from 4.4 down end at 4.4 - 4 * 1.9 = -3.2.
        /// </summary>
        public const float ClassicRowStep = 1.9f;
        public const float ClassicOffsetUnit = 0.1f;

        // Skins.
        public const float ShopColumnX = 2.1f;
        public const float ShopTopRow = 3.9f;
        /// <summary>
        /// Rows and columns leave the same gap of 0.3: 2.75 - 2.45 between rows, and 2 * 2.1 - 3.9
        /// between the two columns.
        /// </summary>
        public const float ShopRowStep = 2.75f;
        public static readonly Vector2 ShopSize = new(3.9f, 2.45f);
        public const float SkinsOffsetUnit = 0.04f;
        public static readonly Vector3 ShopBalance = new(2.5f, HeaderY, 0);
        public const float ShopTextX = 0.75f;
        // Small enough for the longest skin name to fit beside its preview.
        public const float ShopNameSize = 0.33f;
        public const float EquipTextSize = 0.3f;

        // Settings.
        public const float ToggleTopRow = 3.6f;
        /// <summary>
        /// Four rows from 3.6 down end at -3.6. The step has to exceed the frame's height of 2.2,
        /// which leaves 0.2 between frames.
        /// </summary>
        public const float ToggleRowStep = 2.4f;
        public static readonly Vector2 ToggleSize = new(6.6f, 1.8f);
        /// <summary>
        /// Larger than the toggle by 0.4 each way, so the accent frame shows as a border 0.2 wide
        /// around it.
        /// </summary>
        public static readonly Vector2 ToggleFrameSize = new(7f, 2.2f);

        // Daily reward.
        public const float DaySlotStep = 2.7f;
        public static readonly Vector2 DaySlotSize = new(2.4f, 2.4f);
        /// <summary>
        /// As wide as the three columns above it together: 2 * 2.7 + 2.4 = 7.8. A change to the
        /// slot step or slot width has to be carried over here.
        /// </summary>
        public static readonly Vector2 LastDaySize = new(7.8f, 2f);
        public static readonly Vector3 FreeCoins = new(0, -4.7f, 0);
        public static readonly Vector2 FreeCoinsSize = new(6f, 1.3f);

        // Privacy notice.
        public static readonly Vector2 CoverSize = new(14f, 22f);
        public static readonly Vector2 CardSize = new(8.2f, 10f);
    }

    /// <summary>Colours of the menu.</summary>
    private static class Palette
    {
        public static readonly Color Background = new(0.05f, 0.06f, 0.11f, 1f);
        public static readonly Color Panel = new(0.11f, 0.13f, 0.22f, 1f);
        public static readonly Color Card = new(0.16f, 0.19f, 0.3f, 1f);
        /// <summary>
        /// The dark text colour for bright faces such as level buttons, day slots and the white
        /// skin buttons; labels on the ordinary buttons are white instead.
        /// </summary>
        public static readonly Color Ink = new(0.08f, 0.09f, 0.16f, 1f);
        public static readonly Color Muted = new(0.7f, 0.74f, 0.88f, 1f);
        public static readonly Color Pink = new(1f, 0.3f, 0.5f, 1f);
        public static readonly Color Cyan = new(0.25f, 0.8f, 1f, 1f);
        public static readonly Color Yellow = new(1f, 0.85f, 0.25f, 1f);
        public static readonly Color Green = new(0.3f, 0.85f, 0.5f, 1f);
        public static readonly Color Purple = new(0.55f, 0.4f, 1f, 1f);
        public static readonly Color Lock = new(0.85f, 0.88f, 1f, 1f);
        /// <summary>
        /// An alpha of 0.88 dims the menu behind the privacy notice without hiding it entirely.
        /// </summary>
        public static readonly Color Cover = new(0.02f, 0.03f, 0.06f, 0.88f);
    }

    /// <summary>
    /// The callback does the building, and its order matters: the panels must exist before the
    /// camera's movement component can be given references into them.
    /// </summary>
    public static SceneRecipe Recipe(GameContent content) => new(SceneNames.Main, b =>
    {
        var camera = b.Add(ObjectNames.MainCamera, Layout.Camera);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = Layout.CameraHalfHeight;
        cam.Background = Palette.Background;

        var start = b.Add(StartScreenPanel());
        // GameModesPanel also makes both level panels, because its mode buttons need references to
        // them. They come back through out parameters and are added as roots of their own: as
        // children of the modes panel at x 12, their offset of 24 would put them at 36.
        var modes = b.Add(GameModesPanel(out var gameModesRect, out var chapters, out var classic));
        b.Add(chapters);
        b.Add(classic);
        var skins = b.Add(SkinsShopPanel(out var skinsRect));
        var settings = b.Add(SettingsMenuPanel());
        var daily = b.Add(DailyRewardPanel());
        // The claim button and the badge live on different panels, so neither panel method can
        // connect them. The badge is two levels down, and since Child searches direct children
        // only, the call is nested: first the rewards button, then the badge in it.
        Child(daily, FreeCoins).Require<DailyRewardClaim>().Badge = Child(Child(start, RewardsButton), RewardBadge);
        var privacy = b.Add(PrivacyNoticePanel(GameSettings.Default.PrivacyPolicyAddress));

        // Gives the movement component the panels, the start screen's objects and the content
        // rects it works on. Child throws on an unknown name, so a renamed object shows up when
        // the scene is built.
        var movement = camera.AddComponent<MainCameraMovement>();
        movement.GameModesMenu = modes;
        movement.ClassicMenu = classic;
        movement.SkinsMenu = skins;
        movement.SettingsMenu = settings;
        movement.Skins = Child(start, SkinsButton);
        movement.Settings = Child(start, SettingsButton);
        movement.Vantor = Child(start, Title);
        movement.privacyPolicyMenu = privacy;
        movement.GameModesRect = gameModesRect;
        // This text has to equal the node name in ClassicLevelPanel; unlike the other two rects,
        // this one is not passed out of its panel method.
        movement.ClassicRect = Child(classic, "Classic Levels Content").Require<UIRect>();
        movement.SkinsRect = skinsRect;

        FlowObjects.AddEveryScene(b, GameSettings.Default);
        FlowObjects.AddMusic(b);
    });

    // Panels.

    private static GameObject StartScreenPanel()
    {
        var panel = Node(StartScreen, Layout.StartScreen);
        // The start screen calls no Backdrop; this glow takes its place, at -30 and so lower than
        // the -20 of the other panels' backing.
        Decor(panel, SpriteNames.Glow, new Vector3(0, 0.8f, 0), new Vector2(8f, 8f), Palette.Purple.WithAlpha(0.35f), -30);

        var title = panel.AddChild(Node(Title, Layout.Title));
        Text(title, "Title Text", "Twinglow", Vector3.Zero, 1.4f, Palette.Yellow);
        Text(title, "Tagline", "match the glow", new Vector3(0, -1.1f, 0), 0.42f, Palette.Muted);

        // Both objects carry the same name, so Child would only find the left one. MenuBulbs is
        // called once for each of them.
        foreach (var at in new[] { Layout.LeftBulb, Layout.RightBulb })
            panel.AddChild(Node("Menu Bulbs", at)).AddComponent<MainMenuBulbs>().Bulbs = MenuContent.MenuBulbs();

        // The Nav step of each button repeats its target's place in Layout: play goes to x 12 with
        // (1, 0), skins to y -20 with (0, -1), settings to x -12 with (-1, 0) and rewards to y 20
        // with (0, 1).
        Nav(panel.AddChild(Button(PlayButton, Layout.Play, Layout.PlaySize, Palette.Pink, "PLAY", SpriteNames.IconPlay, 0.7f)), 1, 0);
        Nav(panel.AddChild(Button(SkinsButton, Layout.SkinsButton, Layout.CornerButtonSize, Palette.Purple, "Skins", SpriteNames.IconSkins, 0.42f, iconAbove: true)), 0, -1);
        Nav(panel.AddChild(Button(SettingsButton, Layout.SettingsButton, Layout.CornerButtonSize, Palette.Cyan, "Settings", SpriteNames.IconGear, 0.42f, iconAbove: true)), -1, 0);
        var rewards = panel.AddChild(Button(RewardsButton, Layout.RewardsButton, Layout.RewardsSize, Palette.Green, "Daily", SpriteNames.IconGift, 0.34f));
        Nav(rewards, 0, 1);
        // Decor names a new object after its sprite, so the badge is renamed here; without that,
        // the lookup of RewardBadge in Recipe would throw.
        Decor(rewards, SpriteNames.Circle, Layout.RewardBadge, new Vector2(Layout.RewardBadgeSize), Palette.Pink, 20).GameObject.Name = RewardBadge;
        panel.AddChild(Coins(CoinBalance, Layout.HomeCoins));
        return panel;
    }

    /// <summary>
    /// Returns the modes page, and through its out parameters the content rect for the camera's
    /// movement and the two level panels, which the caller must add to the scene itself.
    /// </summary>
    private static GameObject GameModesPanel(out UIRect contentRect, out GameObject chaptersPanel, out GameObject classicPanel)
    {
        var panel = Node(GameModes, Layout.GameModes);
        Backdrop(panel, "Modes");

        // No icon is passed and the label is raised to 1.1, which leaves the lower half of the
        // card to the two numbers. The button gets no Nav: it does not lead to another panel.
        var arcade = panel.AddChild(Button(ArcadeButton, Layout.Arcade, Layout.ArcadeSize, Palette.Card, "ARCADE", null, 0.8f, labelAt: new Vector3(0, 1.1f, 0)));
        var frame = Decor(arcade, SpriteNames.Frame, Vector3.Zero, Layout.ArcadeSize + new Vector2(0.3f, 0.3f), MenuContent.ArcadeFramePalette[0], 1);
        // The inner frame spans y from -1.65 to 0.25 and so encloses both captions at -0.4 and
        // both numbers at -1.05. Both frames start with the palette's first colour, so that
        // palette must not be empty.
        var frame2 = Decor(arcade, SpriteNames.Frame, new Vector3(0, -0.7f, 0), new Vector2(6.2f, 1.9f), MenuContent.ArcadeFramePalette[0], 1);
        Decor(arcade, SpriteNames.IconStar, new Vector3(-2.3f, -0.4f, 0), new Vector2(0.5f, 0.5f), Palette.Yellow, 2);
        Text(arcade, "Best Caption", "BEST", new Vector3(-1.4f, -0.4f, 0), 0.34f, Palette.Muted);
        var best = Text(arcade, "High Score Text", "0", new Vector3(-1.4f, -1.05f, 0), 0.6f, Color.White);
        Decor(arcade, SpriteNames.IconRetry, new Vector3(0.6f, -0.4f, 0), new Vector2(0.45f, 0.45f), Palette.Cyan, 2);
        Text(arcade, "Runs Caption", "RUNS", new Vector3(1.5f, -0.4f, 0), 0.34f, Palette.Muted);
        var runs = Text(arcade, "Attempts Text", "0", new Vector3(1.5f, -1.05f, 0), 0.6f, Color.White);
        // Added once its frames and texts exist, since it takes references to them, together with
        // the whole palette the frames start from.
        var arcadeButton = arcade.AddComponent<Menu.ArcadeButton>();
        arcadeButton.Frame = frame;
        arcadeButton.Frame2 = frame2;
        arcadeButton.HighScoreText = best;
        arcadeButton.AttemptsText = runs;
        arcadeButton.Colors = MenuContent.ArcadeFramePalette;

        // Only the two mode buttons hang under this node, so moving its rect shifts them together
        // and leaves the arcade card, the heading and the back button where they are.
        var contentNode = panel.AddChild(Node("Game Modes Content", Vector3.Zero));
        contentRect = contentNode.AddComponent<UIRect>();
        contentRect.UnitsPerOffset = Layout.GameModesOffsetUnit;

        // Built ahead of the mode buttons, because each button's component is given both panels:
        // the one it opens and the one that shares its place.
        chaptersPanel = ChaptersLevelPanel();
        classicPanel = ClassicLevelPanel();

        var chapters = contentNode.AddChild(ModeButton(ChaptersButton, Layout.ChaptersButton, "CHAPTERS", "levels done", Palette.Pink, out var chaptersProgress));
        var chaptersButton = chapters.AddComponent<Menu.ChaptersButton>();
        chaptersButton.CompletedLevels = chaptersProgress;
        chaptersButton.ChaptersMenu = chaptersPanel;
        chaptersButton.ClassicMenu = classicPanel;

        var classic = contentNode.AddChild(ModeButton(ClassicButton, Layout.ClassicButton, "CLASSIC", "levels done", Palette.Cyan, out var classicProgress));
        var classicButton = classic.AddComponent<Menu.ClassicButton>();
        classicButton.CompletedLevels = classicProgress;
        classicButton.ChaptersMenu = chaptersPanel;
        classicButton.ClassicMenu = classicPanel;

        Nav(panel.AddChild(Button(ModesBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), -1, 0);
        return panel;
    }

    /// <summary>
    /// Makes the look and the navigation that both modes share; the caller adds the mode's own
    /// component and connects it to the label returned in progress. The accent colours the frame
    /// and that number alike.
    /// </summary>
    private static GameObject ModeButton(string name, Vector3 at, string title, string caption, Color accent, out TextLabel progress)
    {
        var button = Button(name, at, Layout.ModeSize, Palette.Card, title, SpriteNames.IconNext, Layout.ModeTitleSize, labelAt: new Vector3(Layout.ModeTextX, 0.3f, 0));
        Decor(button, SpriteNames.Frame, Vector3.Zero, Layout.ModeSize + new Vector2(0.15f, 0.15f), accent, 1);
        Text(button, "Caption", caption, new Vector3(Layout.ModeTextX, -0.45f, 0), 0.32f, Palette.Muted);
        progress = Text(button, "Progress", "0", Layout.ModeProgress, Layout.ModeProgressSize, accent);
        // The mode button also takes the camera to the level panels.
        Nav(button, 1, 0);
        return button;
    }

    /// <summary>
    /// Four chapters of six buttons each. This panel stays active after building, so it is the one
    /// in place at the shared position until the classic panel is switched on.
    /// </summary>
    private static GameObject ChaptersLevelPanel()
    {
        var panel = Node(ChaptersLevels, Layout.Levels);
        Backdrop(panel, "Chapters");
        for (int chapter = 0; chapter < 4; chapter++)
        {
            float y = Layout.ChapterTopRow - chapter * Layout.ChapterRowStep;
            Text(panel, $"Chapter {chapter + 1}", $"Chapter {chapter + 1}", new Vector3(0, y + 1.05f, 0), 0.38f, Palette.Muted);
            for (int i = 0; i < 6; i++)
            {
                // Levels are numbered through all chapters from 0, while the face shows the place
                // within the chapter: chapter index 2 with i = 3 is level 15, named "Level 15" and
                // showing "3". The first of each chapter, levels 0, 6, 12 and 18, is a tutorial
                // with its own colour.
                int level = chapter * 6 + i;
                var button = LevelFace($"Level {level}", new Vector3(LevelX(i), y, 0), i == 0 ? Palette.Yellow : Palette.Pink, i == 0 ? "Tutorial" : i.ToString(), styled: true, out var lockSign);
                var behaviour = panel.AddChild(button).AddComponent<LevelButton>();
                behaviour.LevelNumber = level;
                behaviour.Lock = lockSign;
            }
        }
        Nav(panel.AddChild(Button(ChaptersBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), -1, 0);
        return panel;
    }

    /// <summary>
    /// Thirty levels in five rows of six, under a content node whose rect the camera's movement
    /// receives. Here the number on the face equals the level number, except for level 0, which
    /// reads "Tutorial".
    /// </summary>
    private static GameObject ClassicLevelPanel()
    {
        var panel = Node(ClassicLevels, Layout.Levels);
        Backdrop(panel, "Classic");
        var contentNode = panel.AddChild(Node("Classic Levels Content", Vector3.Zero));
        contentNode.AddComponent<UIRect>().UnitsPerOffset = Layout.ClassicOffsetUnit;
        for (int level = 0; level < 30; level++)
        {
            // Level / 6 is an integer division and has to come before the multiplication, or each
            // button would sit a little lower than the last. Level 17 gets column 5 and row 2, so
            // x = 3.25 and y = 4.4 - 2 * 1.9 = 0.6.
            var at = new Vector3(LevelX(level % 6), Layout.ClassicTopRow - level / 6 * Layout.ClassicRowStep, 0);
            // The first two carry the tutorial credit between the modes.
            bool credits = level <= 1;
            // The styled flag and the component added below follow the same test: levels 0 and 1
            // pair a TextLabel with C_LevelButton, the others a UIText with ClassicLevelButton.
            var button = contentNode.AddChild(LevelFace($"Classic Level {level}", at, level == 0 ? Palette.Yellow : Palette.Cyan,
                level == 0 ? "Tutorial" : level.ToString(), styled: credits, out var lockSign));
            if (credits)
            {
                var c = button.AddComponent<C_LevelButton>();
                c.LevelNumber = level;
                c.Lock = lockSign;
            }
            else
            {
                var c = button.AddComponent<ClassicLevelButton>();
                c.LevelNumber = level;
                c.Lock = lockSign;
            }
        }
        Nav(panel.AddChild(Button(ClassicBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), -1, 0);
        // Hidden at the start because the chapters panel occupies the same place.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Centres six columns on the panel: column 0 gives -2.5 * 1.3 = -3.25 and column 5 gives 3.25.
    /// Another number of columns needs another middle than 2.5.
    /// </summary>
    private static float LevelX(int column) => (column - 2.5f) * Layout.LevelColumnStep;

    /// <summary>A level button face: child 0 its number label, child 1 the lock sign (hidden until locked).</summary>
    private static GameObject LevelFace(string name, Vector3 at, Color color, string text, bool styled, out GameObject lockSign)
    {
        // The returned button has no parent yet, and the caller adds the behaviour and hands it
        // the lock. The number has to be added before the lock to keep the child order promised
        // above.
        var button = Node(name, at);
        Face(button, SpriteNames.RoundButton, Layout.LevelSize, color);
        // Anything longer than two letters counts as a word: "29" gets the large size, "Tutorial"
        // the small one that fits the face.
        float size = text.Length > 2 ? Layout.LevelWordSize : Layout.LevelNumberSize;
        var label = button.AddChild(Node("Number", Vector3.Zero));
        var textLabel = styled ? label.AddComponent<TextLabel>() : label.AddComponent<UIText>();
        textLabel.Text = text;
        textLabel.FontSize = size;
        textLabel.Color = Palette.Ink;
        lockSign = Decor(button, SpriteNames.IconLock, Vector3.Zero, new Vector2(0.6f, 0.6f), Palette.Lock, 2).GameObject;
        lockSign.SetActive(false);
        button.AddComponent<BoxCollider2D>().Size = Layout.LevelSize;
        button.AddComponent<Animator>();
        button.AddComponent<AudioSource>().Clip = Sounds.Confirm;
        return button;
    }

    /// <summary>
    /// Lays the skins out in two columns, in the order of Skins.Names, under a content node whose
    /// rect goes back to the caller for the camera's movement.
    /// </summary>
    private static GameObject SkinsShopPanel(out UIRect contentRect)
    {
        var panel = Node(SkinsPanel, Layout.Skins);
        Backdrop(panel, "Skins");
        panel.AddChild(Coins("Shop Balance", Layout.ShopBalance));
        var contentNode = panel.AddChild(Node("Skins Content", Vector3.Zero));
        contentRect = contentNode.AddComponent<UIRect>();
        contentRect.UnitsPerOffset = Layout.SkinsOffsetUnit;
        for (int skin = 0; skin < Skins.Names.Length; skin++)
        {
            int row = skin / 2;
            // Even indexes go left and odd ones right, but the last skin is centred: skin 3 sits
            // at x 2.1, y 3.9 - 2.75 = 1.15. This needs an odd number of skins, since with an even
            // one the centred button would overlap its neighbour in the same row.
            float x = skin == Skins.Names.Length - 1 ? 0 : (skin % 2 == 0 ? -Layout.ShopColumnX : Layout.ShopColumnX);
            contentNode.AddChild(SkinButton(skin, new Vector3(x, Layout.ShopTopRow - row * Layout.ShopRowStep, 0)));
        }
        Nav(panel.AddChild(Button(SkinsBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), 0, 1);
        return panel;
    }

    /// <summary>A buy button named after its skin: child 0 the overlay, 1 the preview, 2 the price, 3 the equip label.</summary>
    private static GameObject SkinButton(int skin, Vector3 at)
    {
        // The index is shared by the names, bulb sprites, bulb colours and prices, so those lists
        // need an entry for each skin in the same order, and each colour entry needs at least two
        // colours.
        var name = Skins.Names[skin];
        var button = Node(name, at);
        Face(button, SpriteNames.Button, Layout.ShopSize, Color.White);
        button.AddComponent<BoxCollider2D>().Size = Layout.ShopSize;
        button.AddComponent<Animator>();
        button.AddComponent<AudioSource>().Clip = Sounds.Click;

        // The overlay starts fully transparent. Its order of 6 puts it over the preview at 2 and
        // under the coin at 7, so tinting it covers the preview but not the coin. It has to be
        // added first to remain child 0.
        Decor(button, SpriteNames.Button, Vector3.Zero, Layout.ShopSize, new Color(1f, 1f, 1f, 0f), 6);
        Decor(button, SpriteNames.Bulbs[skin], new Vector3(-1.05f, 0.05f, 0), new Vector2(1.5f, 1.5f), MenuContent.MenuBulbColors[skin][1], 2);

        var price = button.AddChild(Node("Price", new Vector3(Layout.ShopTextX, -0.45f, 0)));
        Decor(price, SpriteNames.IconCoin, new Vector3(-0.7f, 0, 0), new Vector2(0.45f, 0.45f), Palette.Yellow, 7);
        var priceText = Text(price, "Price Text", "", new Vector3(0.25f, 0, 0), 0.45f, Palette.Ink);

        // Lies at the same spot as the price, so the two must not show together; the price starts
        // visible and this one hidden.
        var equip = button.AddChild(Node("Equip", new Vector3(Layout.ShopTextX, -0.45f, 0)));
        var equipText = Text(equip, "Equip Text", "EQUIP", Vector3.Zero, Layout.EquipTextSize, Palette.Ink);
        equip.SetActive(false);

        // Added after the four children with fixed places, as child 4, so their indexes stay as
        // they are.
        Text(button, "Skin Name", name, new Vector3(Layout.ShopTextX, 0.4f, 0), Layout.ShopNameSize, Palette.Ink);

        var buy = button.AddComponent<BuyButton>();
        buy.Price = MenuContent.SkinPrices[skin];
        buy.EquipText = equipText;
        buy.TextComponent = priceText;
        return button;
    }

    /// <summary>
    /// Makes one row per entry of the table below, each a frame and a toggle at the same position.
    /// </summary>
    private static GameObject SettingsMenuPanel()
    {
        var panel = Node(SettingsPanel, Layout.Settings);
        Backdrop(panel, "Settings");
        (string name, string text, string icon, Color accent)[] toggles =
        [
            (ObjectNames.Sfx, "Sound effects", SpriteNames.IconSfx, Palette.Pink),
            (ObjectNames.Music, "Music", SpriteNames.IconMusic, Palette.Purple),
            (ObjectNames.Vibration, "Vibration", SpriteNames.IconVibration, Palette.Cyan),
            (ObjectNames.ProgressBarToggle, "Progress bar", SpriteNames.IconBar, Palette.Green),
        ];
        for (int i = 0; i < toggles.Length; i++)
        {
            var (name, text, icon, accent) = toggles[i];
            var at = new Vector3(0, Layout.ToggleTopRow - i * Layout.ToggleRowStep, 0);
            // The frame's name is the toggle's name plus the shared suffix, which ties the two
            // together although they are siblings and hold no reference to each other.
            var frame = panel.AddChild(Node(name + ObjectNames.FrameSuffix, at));
            Face(frame, SpriteNames.Frame, Layout.ToggleFrameSize, accent);
            frame.AddComponent<SettingScreenFrames>();
            // Menu toggles have no pause screen to return to: only the in-game "Back Button" uses those references.
            panel.AddChild(Button(name, at, Layout.ToggleSize, Palette.Card, text, icon, 0.46f)).AddComponent<SettingScreenButtons>();
        }
        Nav(panel.AddChild(Button(SettingsBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), 1, 0);
        return panel;
    }

    /// <summary>
    /// Builds seven day slots in a container, and below it the button that claims the reward. The
    /// claim's badge stays unset here, because it belongs to the start screen; Recipe fills it in.
    /// </summary>
    private static GameObject DailyRewardPanel()
    {
        var panel = Node(DailyRewards, Layout.Rewards);
        Backdrop(panel, "Daily reward");
        panel.AddComponent<DailyRewardScreen>();

        var container = panel.AddChild(Node(DayContainer, new Vector3(0, 1.2f, 0)));
        // Drawn at -5, between the backdrop at -20 and the slots, which keep the default order.
        Face(container, SpriteNames.Panel, new Vector2(8.4f, 8.6f), Palette.Card).SortingOrder = -5;
        for (int day = 0; day < 7; day++)
        {
            // Six days fill two rows of three and the seventh takes a wide row below. Day index 4
            // gives column 1 and row 1, so (0, -0.2); index 0 gives (-2.7, 2.5); the last one lies
            // at (0, -2.9). All are relative to the container at y 1.2.
            bool last = day == 6;
            var at = last ? new Vector3(0, -Layout.DaySlotStep - 0.2f, 0)
                : new Vector3((day % 3 - 1) * Layout.DaySlotStep, (1 - day / 3) * Layout.DaySlotStep - 0.2f, 0);
            var slot = container.AddChild(Node($"Day {day + 1} Slot", at));
            var image = slot.AddComponent<UIImage>();
            image.Sprite = SpriteNames.DaySlot;
            image.Size = last ? Layout.LastDaySize : Layout.DaySlotSize;
            var label = slot.AddChild(Node("Label", Vector3.Zero)).AddComponent<UIText>();
            label.Text = $"Day {day + 1}";
            label.FontSize = 0.42f;
            label.Color = Palette.Ink;
        }
        var days = container.AddComponent<Menu.DayContainer>();
        days.Colors = MenuContent.DayColors;

        var free = panel.AddChild(Button(FreeCoins, Layout.FreeCoins, Layout.FreeCoinsSize, Palette.Green, "Free coins", SpriteNames.IconGift, 0.4f));
        free.AddComponent<FreeCurrencyButton>();
        var claim = free.AddComponent<DailyRewardClaim>();
        claim.Rewards = MenuContent.DailyRewards;
        // Finds the label that Button has just created. Button adds one in every case, which is
        // why the result is taken as not null.
        claim.Label = free.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        claim.Days = days;
        Nav(panel.AddChild(Button(RewardsBack, Layout.BackButton, Layout.BackSize, Palette.Card, "Back", SpriteNames.IconBack, 0.42f)), 0, -1);
        return panel;
    }

    /// <summary>
    /// Builds the notice over the start screen and leaves it inactive. Its parts are stacked by
    /// sorting order: cover 200, card 201, buttons 205 and texts 210, so a new part needs a number
    /// that fits into this sequence.
    /// </summary>
    private static GameObject PrivacyNoticePanel(string policyAddress)
    {
        var panel = Node(PrivacyNotice, Layout.StartScreen);
        var cover = panel.AddComponent<UIImage>();
        cover.Sprite = SpriteNames.Cover;
        // At 14 by 22 the cover is larger than a panel and higher than the 16 units in view, so it
        // reaches past the edges of the start screen.
        cover.Size = Layout.CoverSize;
        cover.Color = Palette.Cover;
        cover.SortingOrder = 200;
        // Catches every press while the notice is up, so nothing behind it reacts.
        panel.AddComponent<BoxCollider2D>().Size = Layout.CoverSize;

        var card = panel.AddChild(Node("Privacy Card", Vector3.Zero)).AddComponent<UIImage>();
        card.Sprite = SpriteNames.Panel;
        card.Size = Layout.CardSize;
        card.Color = Palette.Panel;
        card.SortingOrder = 201;

        UIText(panel, "Privacy Title", "Your privacy", new Vector3(0, 4f, 0), 0.62f, Palette.Yellow);
        string[] lines =
        [
            "Twinglow keeps your progress,",
            "coins and settings on this",
            "device only. Nothing is sent",
            "anywhere.",
            "",
            "Adverts are simulated inside",
            "the game: no advert network",
            "sees you or your data.",
        ];
        // The empty entry still takes its step of 0.55 and so makes the gap between the two
        // paragraphs. The eighth line ends up at 2.9 - 7 * 0.55 = -0.95, above the link button,
        // whose top edge is at -1.75.
        for (int i = 0; i < lines.Length; i++)
            UIText(panel, $"Privacy Line {i + 1}", lines[i], new Vector3(0, 2.9f - i * 0.55f, 0), 0.34f, Palette.Muted);

        foreach (var button in new[]
        {
            panel.AddChild(UIButton(ObjectNames.Link, new Vector3(0, -2.3f, 0), new Vector2(5.4f, 1.1f), Palette.Card, "Privacy policy")),
            panel.AddChild(UIButton(AcceptButton, new Vector3(0, -3.8f, 0), new Vector2(5.4f, 1.3f), Palette.Pink, "Accept")),
        })
        {
            // Both buttons get the same component with the same panel and address; what differs
            // between them here is the object's name, the look and the text.
            var policy = button.AddComponent<PrivacyPolicyButton>();
            policy.privacyPolicyMenu = panel;
            policy.PrivacyPolicyAddress = policyAddress;
        }
        // Switched off only after everything is attached; Recipe still passes the inactive panel
        // to the camera's movement.
        panel.SetActive(false);
        return panel;
    }

    // Pieces.

    private static GameObject Node(string name, Vector3 local)
    {
        // The position is local: it counts from the parent once the caller attaches the object,
        // and from the scene's origin when it is added as a root.
        var o = new GameObject(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        // Looks at direct children only and compares names exactly, case included. With duplicate
        // names the first one is returned; with no match it throws, so callers never have to
        // handle null.
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            if (parent.Transform.GetChild(i).GameObject.Name == name) return parent.Transform.GetChild(i).GameObject;
        throw new InvalidOperationException($"\"{parent.Name}\" has no child named \"{name}\"");
    }

    private static SpriteRenderer Face(GameObject o, string sprite, Vector2 size, Color color)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.Color = color;
        return sr;
    }

    /// <summary>
    /// Adds a child named after its sprite, so two decorations with the same sprite under one
    /// parent share a name. Callers that need to find one later have to rename it.
    /// </summary>
    private static SpriteRenderer Decor(GameObject parent, string sprite, Vector3 at, Vector2 size, Color color, int order)
    {
        var sr = Face(parent.AddChild(Node(sprite, at)), sprite, size, color);
        sr.SortingOrder = order;
        return sr;
    }

    private static TextLabel Text(GameObject parent, string name, string text, Vector3 at, float size, Color color)
    {
        var label = parent.AddChild(Node(name, at)).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// The UI counterpart of Text. The fixed order of 210 keeps the words above the notice's cover,
    /// card and buttons; at the default order they would vanish behind them.
    /// </summary>
    private static UIText UIText(GameObject parent, string name, string text, Vector3 at, float size, Color color)
    {
        var label = parent.AddChild(Node(name, at)).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.SortingOrder = 210;
        return label;
    }

    /// <summary>A rounded panel behind a menu page with its heading.</summary>
    private static void Backdrop(GameObject panel, string heading)
    {
        // The order of -20 keeps the panel behind content that uses the default order or higher.
        Decor(panel, SpriteNames.Panel, Vector3.Zero, Layout.PanelSize, Palette.Panel, -20);
        Text(panel, "Heading", heading, new Vector3(0, Layout.HeaderY, 0), 0.8f, Color.White);
    }

    /// <summary>A world button: face, collider, press animation, click sound, label and an optional icon.</summary>
    private static GameObject Button(string name, Vector3 at, Vector2 size, Color face, string text, string? icon, float fontSize,
        bool iconAbove = false, Vector3? labelAt = null)
    {
        var button = Node(name, at);
        Face(button, SpriteNames.Button, size, face);
        button.AddComponent<BoxCollider2D>().Size = size;
        button.AddComponent<Animator>();
        button.AddComponent<AudioSource>().Clip = Sounds.Click;
        // An explicit labelAt wins. Otherwise the label is centred without an icon, moved down 0.5
        // under an icon above it, or moved right 0.35 beside an icon on the left.
        var labelPos = labelAt ?? (icon is null ? Vector3.Zero : iconAbove ? new Vector3(0, -0.5f, 0) : new Vector3(0.35f, 0, 0));
        Text(button, "Label", text, labelPos, fontSize, Color.White);
        if (icon is not null)
        {
            var iconAt = iconAbove ? new Vector3(0, 0.35f, 0) : new Vector3(-size.X / 2 + 0.6f, 0, 0);
            // An icon at the side is limited to 60% of the button's height and to 0.7 at most: a
            // back button 1.1 high gets 0.66, the play button 1.6 high gets 0.7. Its centre stays
            // 0.6 from the left edge whatever the width.
            float iconSize = iconAbove ? 0.8f : MathF.Min(0.7f, size.Y * 0.6f);
            Decor(button, icon, iconAt, new Vector2(iconSize, iconSize), Color.White, 1);
        }
        return button;
    }

    /// <summary>A UI button (clicked as a UI element) for the privacy notice.</summary>
    private static GameObject UIButton(string name, Vector3 at, Vector2 size, Color face, string text)
    {
        // Uses UIImage and UIText where Button uses SpriteRenderer and TextLabel, and takes
        // neither icon nor label position.
        var button = Node(name, at);
        var image = button.AddComponent<UIImage>();
        image.Sprite = SpriteNames.Button;
        image.Size = size;
        image.Color = face;
        image.SortingOrder = 205;
        button.AddComponent<BoxCollider2D>().Size = size;
        button.AddComponent<Animator>();
        button.AddComponent<AudioSource>().Clip = Sounds.Click;
        UIText(button, "Label", text, Vector3.Zero, 0.42f, Color.White);
        return button;
    }

    /// <summary>
    /// Makes the button move the camera by grid cells, x to the right and y up. A back button
    /// carries the opposite of the step that led to its panel, such as (0, 1) on the skins page.
    /// </summary>
    private static void Nav(GameObject button, int x, int y)
    {
        var nav = button.AddComponent<MainCameraButtons>();
        nav.X = x;
        nav.Y = y;
    }

    private static GameObject Coins(string name, Vector3 at)
    {
        var coins = Node(name, at);
        var label = coins.AddComponent<TextLabel>();
        label.FontSize = 0.55f;
        label.Color = Palette.Yellow;
        // Left alignment lets a longer balance grow to the right, away from the coin icon fixed at
        // -0.45.
        label.Alignment = TextAlignment.Left;
        // Sits on the same object as the label, so the start screen and the shop each have their
        // own label and component for the balance.
        coins.AddComponent<MainMenuCurrency>();
        Decor(coins, SpriteNames.IconCoin, new Vector3(-0.45f, 0, 0), new Vector2(0.6f, 0.6f), Palette.Yellow, 3);
        return coins;
    }
}
