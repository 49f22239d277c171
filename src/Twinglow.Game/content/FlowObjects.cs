/*
 * Builds the objects that lie over play: the pause button, the pause and settings screens, the
 * countdown and the end screens, besides the advert, back-key and music objects. PlayOverlay and
 * EndScreens take the camera and a mode, assemble their screens from the same small helpers and
 * give the buttons the component that fits the mode. Those components receive direct references to
 * the screens they work with, so a screen has to exist before the buttons that point at it. Two
 * records hand the finished pieces back to the caller. Nothing is remembered between calls; the
 * static fields are only layout numbers and colours.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>The pause button and the screens over play, built for one mode under the camera.</summary>
public sealed record PlayOverlay(GameObject PauseButton, GameObject PauseScreen, GameObject Countdown, GameObject SettingsScreen);

/// <summary>
/// The end screens of one mode. Level-completed parts exist in chapters and classic mode, the video screen in
/// chapters (coin-doubling offer) and arcade (continue offer), the score labels in arcade mode only.
/// The phrase objects carry a text label; the scene adds its <see cref="Phrase"/> with the phrase list.
/// </summary>
public sealed record EndScreens(
    Animator ReloadScreen,
    GameObject GameOverScreen,
    GameObject GameOverPhrase,
    TextLabel GameOverCoins,
    GameObject? LevelCompletedScreen,
    GameObject? LevelCompletedPhrase,
    TextLabel? LevelCompletedCoins,
    GameObject? VideoScreen,
    TextLabel? GameOverScoreText,
    TextLabel? HighScoreText,
    TextLabel? ContinueScoreText)
{
    /// <summary>Every coin label of the end screens, for the currency settlement.</summary>
    public TextLabel[] CoinLabels => LevelCompletedCoins is null ? [GameOverCoins] : [GameOverCoins, LevelCompletedCoins];
}

/// <summary>Builders for the play-flow objects: overlays are children of the camera, in camera-local units of a 9x16 view.</summary>
public static class FlowObjects
{
    /// <summary>Every layout number of the flow objects.</summary>
    private static class Layout
    {
        // Overlays sit on the play plane in front of the camera (which stands at z = -10).
        public const float PlaneZ = 10f;
        /// <summary>
        /// A little more than the 9x16 view, so the reload cover overlaps it by 0.3 on every edge.
        /// </summary>
        public static readonly Vector2 ViewSize = new(9.6f, 16.6f);
        // Big enough to cover a tall view even on a scaled-down screen.
        public static readonly Vector2 DimSize = new(13f, 25f);

        /// <summary>
        /// The upper left corner: at size 1.1 the button spans -4.15 to -3.05 across and reaches up
        /// to 7.65, inside the view's edges at -4.5 and 8.
        /// </summary>
        public static readonly Vector2 PauseButtonAt = new(-3.6f, 7.1f);
        public const float PauseButtonSize = 1.1f;

        /// <summary>
        /// Centred on the view, so the panel covers -4 to 4 across and -4.8 to 4.8 up; the title,
        /// rows and buttons below are placed to stay inside that.
        /// </summary>
        public static readonly Vector2 PanelSize = new(8f, 9.6f);
        public const float TitleY = 3.6f;
        public const float TitleSize = 0.85f;
        // Font size times letter count that still fits the panel; longer titles shrink to it.
        public const float TitleFit = 8.7f;
        /// <summary>
        /// Serves both as the drawn size and as the touch box of a button, so the two change
        /// together.
        /// </summary>
        public static readonly Vector2 ButtonSize = new(5.8f, 1.25f);
        /// <summary>
        /// Measured from centre to centre; with buttons 1.25 high it leaves a gap of 0.35.
        /// </summary>
        public const float ButtonStep = 1.6f;
        /// <summary>
        /// Icon and label positions count from the button's centre. The button's left edge is at
        /// -2.9 and the icon covers -2.65 to -1.95, which is why the label sits right of the
        /// middle.
        /// </summary>
        public const float IconX = -2.3f;
        public const float LabelX = 0.4f;
        public static readonly Vector2 IconSize = new(0.7f, 0.7f);
        public const float ButtonTextSize = 0.42f;
        /// <summary>
        /// Larger than the button by 0.15 at each side and 0.075 above and below, so it shows
        /// around it. Its height equals ToggleStep, so the frames of neighbouring rows touch but do
        /// not overlap.
        /// </summary>
        public static readonly Vector2 FrameSize = new(6.1f, 1.4f);
        /// <summary>
        /// Four toggles stand at 2.1, 0.7, -0.7 and -2.1. The last one ends at -2.725 and the back
        /// button starts at -3.075, so a fifth row would not fit without moving something.
        /// </summary>
        public const float TogglesTop = 2.1f;
        public const float ToggleStep = 1.4f;
        public const float BackButtonY = -3.7f;

        public const float PhraseY = 2.3f;
        public const float PhraseSize = 0.36f;
        public const float OfferLineStep = 0.5f;
        public const float CoinsY = 1.1f;
        public const float CoinsSize = 0.6f;
        // Arcade's game-over screen puts the score under the phrase and the coins under the record.
        public const float ScoreY = 1.0f;
        public const float ScoreSize = 1.2f;
        public const float HighScoreY = -0.2f;
        /// <summary>
        /// The usual CoinsY of 1.1 would put the coins on top of the arcade score at 1.0.
        /// </summary>
        public const float ArcadeCoinsY = -1.25f;
        /// <summary>
        /// The lowest button of an end screen; an offer's second button goes one ButtonStep higher,
        /// at -1.2.
        /// </summary>
        public const float EndButtonY = -2.8f;

        public const float CountdownSize = 3.2f;
        public const float CountdownY = 1.5f;

        public static readonly Vector2 NoticeSize = new(3.8f, 0.9f);
        public const float NoticeTextSize = 0.38f;

        // Drawing order: play < screens < countdown < notice < reload cover.
        public const int DimOrder = 900;
        public const int PanelOrder = 910;
        /// <summary>
        /// A button uses this order for its plate, +1 for the icon, +2 for the label and +3 for a
        /// toggle's frame, so 920 to 923 are taken.
        /// </summary>
        public const int ButtonOrder = 920;
        /// <summary>
        /// Lower than DimOrder, so an open screen's dim cover also darkens the pause button.
        /// </summary>
        public const int PauseButtonOrder = 880;
        public const int CountdownOrder = 950;
        /// <summary>
        /// The notice's text takes the next order, 1501.
        /// </summary>
        public const int NoticeOrder = 1500;
        public const int ReloadOrder = 2000;
    }

    /// <summary>The drawing order of what lies on a screen's panel (labels, buttons, bars).</summary>
    public const int ScreenContentOrder = Layout.ButtonOrder;

    /// <summary>
    /// The alpha of 0.62 lets play show faintly through the cover, while the panel colour below is
    /// opaque to keep text readable.
    /// </summary>
    private static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.62f);
    private static readonly Color PanelColor = new(0.09f, 0.1f, 0.17f, 1f);
    /// <summary>
    /// Marks the choice a screen puts forward and the frame of a toggle; the other buttons use
    /// Secondary.
    /// </summary>
    private static readonly Color Primary = new(0.18f, 0.72f, 0.95f, 1f);
    private static readonly Color Secondary = new(0.32f, 0.35f, 0.48f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);
    private static readonly Color Ink = new(0.07f, 0.08f, 0.13f, 1f);
    private static readonly Color Soft = new(0.8f, 0.83f, 0.92f, 1f);

    // Scene-wide objects.

    /// <summary>The objects every scene includes: the advert wrapper and the back-key handler (the first of each survives loads).</summary>
    public static void AddEveryScene(SceneBuilder b, GameSettings settings)
    {
        // The two objects do not refer to each other, so their order does not matter here.
        AddAdvertising(b, settings);
        AddBackKey(b);
    }

    /// <summary>
    /// Puts the advert wrapper on an object of its own with the game identifier, which GameSettings
    /// refuses to hold blank, and a template for the notice.
    /// </summary>
    public static AdController AddAdvertising(SceneBuilder b, GameSettings settings)
    {
        var wrapper = b.Add("Ad Controller", Vector3.Zero).AddComponent<AdController>();
        wrapper.gameId = settings.AdGameId;
        // A template rather than an object: nothing of the notice is in the scene until the
        // template is used.
        wrapper.videoNotAvailableText = VideoNotAvailableNotice();
        return wrapper;
    }

    /// <summary>
    /// The object draws nothing; it only carries the component.
    /// </summary>
    public static AndroidButtonController AddBackKey(SceneBuilder b) =>
        b.Add("Back Key", Vector3.Zero).AddComponent<AndroidButtonController>();

    /// <summary>Background music: one source on the object, the relay source on its first child.</summary>
    public static Music AddMusic(SceneBuilder b)
    {
        // The music component goes on last, when its own source and the relay's are both in place.
        // Both sources hold the same track.
        var player = b.Add("Background Music", Vector3.Zero);
        player.AddComponent<AudioSource>().Clip = Sounds.MusicTrack;
        // The object is new, so this becomes its first child; adding another child before it would
        // break that position.
        player.AddChild(new GameObject("Background Music Relay")).AddComponent<AudioSource>().Clip = Sounds.MusicTrack;
        return player.AddComponent<Music>();
    }

    /// <summary>The floating "No video available" notice.</summary>
    public static Template VideoNotAvailableNotice() => new("Video Not Available", root =>
    {
        // The plate sits on the root itself and the text on a child, so moving the root moves the
        // whole notice.
        Sprite(root, SpriteNames.Panel, Layout.NoticeSize, Color.White.WithAlpha(0.2f), Layout.NoticeOrder);
        Label(root, "Notice Text", Vector2.Zero, "No video available", Layout.NoticeTextSize, Color.White, Layout.NoticeOrder + 1);
        root.AddComponent<VideoNotAvailable>();
    });

    // Pause, countdown and settings.

    public static PlayOverlay PlayOverlay(GameObject camera, Mode mode)
    {
        // Built first because the settings screen, the menu buttons and the pause button all take
        // a reference to it.
        var pauseScreen = Screen(camera, "Pause Screen", "Paused");
        var settingsScreen = SettingsScreen(camera, pauseScreen);

        // A direct child of the camera and not of the pause screen, so it can show while that
        // screen is hidden.
        var countdown = Node(camera, "Countdown", new Vector2(0f, Layout.CountdownY));
        var count = countdown.AddComponent<TextLabel>();
        count.FontSize = Layout.CountdownSize;
        count.SortingOrder = Layout.CountdownOrder;
        count.Text = "";
        switch (mode)
        {
            // Each mode has its own component type, in the same pattern for countdown, menu
            // buttons and pause button; the default branch is the arcade one.
            case Mode.Chapters: countdown.AddComponent<Countdowner>(); break;
            case Mode.Classic: countdown.AddComponent<C_Countdowner>(); break;
            default: countdown.AddComponent<A_Countdowner>(); break;
        }
        // Starts hidden like the screens; only the pause button is left active by this method.
        countdown.SetActive(false);

        (string name, string icon, string text, Color color)[] buttons =
        [
            (ObjectNames.ContinueButton, SpriteNames.IconPlay, "Continue", Primary),
            (ObjectNames.MainMenuButton, SpriteNames.IconHome, "Main Menu", Secondary),
            (ObjectNames.SettingsButton, SpriteNames.IconGear, "Settings", Secondary),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, text, color) = buttons[i];
            // The factor 1 - i centres three rows on the panel: 1.6, 0 and -1.6. A fourth would
            // land at -3.2 and leave the column off centre.
            var button = Button(pauseScreen, name, new Vector2(0f, Layout.ButtonStep * (1 - i)), icon, text, color);
            // All three buttons get the same component type and the same three references. No
            // field set here says which button it is on; the object name, icon, text and colour
            // are what differ.
            switch (mode)
            {
                case Mode.Chapters:
                    var p = button.AddComponent<PauseMenuButton>();
                    (p.Countdown, p.PauseScreen, p.SettingsScreen) = (countdown, pauseScreen, settingsScreen);
                    break;
                case Mode.Classic:
                    var c = button.AddComponent<C_PauseMenuButton>();
                    (c.Countdown, c.PauseScreen, c.SettingsScreen) = (countdown, pauseScreen, settingsScreen);
                    break;
                default:
                    var a = button.AddComponent<A_PauseMenuButtons>();
                    (a.Countdown, a.PauseScreen, a.SettingsScreen) = (countdown, pauseScreen, settingsScreen);
                    break;
            }
        }

        // Belongs to the camera rather than to a screen, so hiding the pause screen leaves it
        // alone.
        var pauseButton = Node(camera, "Pause Button", Layout.PauseButtonAt);
        Sprite(pauseButton, SpriteNames.RoundButton, new Vector2(Layout.PauseButtonSize), Secondary, Layout.PauseButtonOrder);
        Sprite(Node(pauseButton, "Pause Icon", Vector2.Zero), SpriteNames.IconPause, Layout.IconSize, Color.White, Layout.PauseButtonOrder + 1);
        // Half the sprite's size, 0.55, so the touch area is the circle that fits the drawn
        // button.
        pauseButton.AddComponent<CircleCollider2D>().Radius = Layout.PauseButtonSize / 2f;
        switch (mode)
        {
            case Mode.Chapters: pauseButton.AddComponent<PauseButton>().PauseScreen = pauseScreen; break;
            case Mode.Classic: pauseButton.AddComponent<C_PauseButton>().PauseScreen = pauseScreen; break;
            default: pauseButton.AddComponent<A_PauseButton>().PauseScreen = pauseScreen; break;
        }

        return new PlayOverlay(pauseButton, pauseScreen, countdown, settingsScreen);
    }

    /// <summary>
    /// Takes the pause screen so that the toggles and the back button can hold both screens, the
    /// one to leave and the one to return to.
    /// </summary>
    private static GameObject SettingsScreen(GameObject camera, GameObject pauseScreen)
    {
        var screen = Screen(camera, "Settings Screen", "Settings");
        // SettingToggles leaves these references unset because it also serves a panel without a
        // pause screen, so they are filled in here.
        foreach (var toggle in SettingToggles(screen, Layout.TogglesTop))
            (toggle.PauseScreen, toggle.SettingsScreen) = (pauseScreen, screen);
        var back = Button(screen, ObjectNames.BackButton, new Vector2(0f, Layout.BackButtonY), SpriteNames.IconBack, "Back", Secondary);
        var backButton = back.AddComponent<SettingScreenButtons>();
        (backButton.PauseScreen, backButton.SettingsScreen) = (pauseScreen, screen);
        return screen;
    }

    /// <summary>
    /// The four setting toggles in a column from <paramref name="top"/> downwards, each with its frame ("SFX X" ...)
    /// shown while the setting is on. Also used by the menu's settings panel.
    /// </summary>
    public static SettingScreenButtons[] SettingToggles(GameObject parent, float top)
    {
        (string name, string icon, string text)[] toggles =
        [
            (ObjectNames.Sfx, SpriteNames.IconSfx, "Sound"),
            (ObjectNames.Music, SpriteNames.IconMusic, "Music"),
            (ObjectNames.Vibration, SpriteNames.IconVibration, "Vibration"),
            (ObjectNames.ProgressBarToggle, SpriteNames.IconBar, "Progress Bar"),
        ];
        // Keeps the order of the table above, so index 0 is the sound toggle and index 3 the
        // progress bar one.
        var result = new SettingScreenButtons[toggles.Length];
        for (int i = 0; i < toggles.Length; i++)
        {
            var (name, icon, text) = toggles[i];
            var button = Button(parent, name, new Vector2(0f, top - Layout.ToggleStep * i), icon, text, Secondary);
            // A child at the button's own centre, named after the button plus the suffix; renaming
            // a toggle therefore renames its frame too.
            var frame = Node(button, name + ObjectNames.FrameSuffix, Vector2.Zero);
            Sprite(frame, SpriteNames.Frame, Layout.FrameSize, Primary, Layout.ButtonOrder + 3);
            frame.AddComponent<SettingScreenFrames>();
            result[i] = button.AddComponent<SettingScreenButtons>();
        }
        return result;
    }

    // End screens.

    public static EndScreens EndScreens(GameObject camera, Mode mode, Template videoNotAvailable)
    {
        // Comes before any button because EndButton gives this cover's animator to each one.
        var reloadCover = Node(camera, "Reload Screen", Vector2.Zero);
        Sprite(reloadCover, SpriteNames.Cover, Layout.ViewSize, Ink, Layout.ReloadOrder);
        // The sprite only lends the cover its colour; the "Reload" motion draws it while it plays.
        reloadCover.Require<SpriteRenderer>().Enabled = false;
        var reload = reloadCover.AddComponent<Animator>();

        var gameOver = Screen(camera, "Game Over Screen", "Game Over");
        var gameOverPhrase = Phrase(gameOver, "Game Over Phrase");
        var gameOverCoins = Coins(gameOver, "Game Over Coins", mode == Mode.Arcade ? Layout.ArcadeCoinsY : Layout.CoinsY);
        // These three stay null outside arcade and are all set in it, so a caller can test one
        // mode and rely on the whole group.
        TextLabel? score = null, highScore = null, continueScore = null;
        if (mode == Mode.Arcade)
        {
            score = Label(gameOver, "Game Over Score", new Vector2(0f, Layout.ScoreY), "0", Layout.ScoreSize, Color.White, Layout.ButtonOrder);
            highScore = Label(gameOver, "High Score", new Vector2(0f, Layout.HighScoreY), "Best 0", Layout.PhraseSize, Soft, Layout.ButtonOrder);
        }
        // Stays null in classic mode, which has no offer.
        GameObject? videoScreen = null;
        if (mode == Mode.Arcade)
        {
            videoScreen = Screen(camera, "Continue Screen", "Continue?");
            // The score stands at 2.0, the offer lines at 0.6 and 0.1, and the upper button's top
            // edge at -0.575, so the three do not meet.
            continueScore = Label(videoScreen, "Continue Score", new Vector2(0f, Layout.PhraseY - 0.3f), "0", Layout.ScoreSize, Color.White, Layout.ButtonOrder);
            OfferText(videoScreen, "Continue Offer Text", 0.6f, "Watch a short video", "and keep your score going");
            // The resume button of the pause screen has this same object name, but it carries the
            // pause menu's component instead of an end screen's.
            EndButton(Button(videoScreen, ObjectNames.ContinueButton, new Vector2(0f, Layout.EndButtonY + Layout.ButtonStep), SpriteNames.IconVideo, "Watch a video", Primary));
            EndButton(Button(videoScreen, ObjectNames.NoButton, new Vector2(0f, Layout.EndButtonY), SpriteNames.IconClose, "No thanks", Secondary));
        }
        else if (mode == Mode.Chapters)
        {
            videoScreen = Screen(camera, "Video Screen", "Double your coins?");
            // Three lines at 1.6, 1.1 and 0.6, starting higher than in arcade because there is no
            // score above them.
            OfferText(videoScreen, "Video Offer Text", 1.6f, "Watch a short video and", "the coins of this level", "count twice");
            EndButton(Button(videoScreen, ObjectNames.VideoButton, new Vector2(0f, Layout.EndButtonY + Layout.ButtonStep), SpriteNames.IconVideo, "Watch a video", Primary));
            EndButton(Button(videoScreen, ObjectNames.NoButton, new Vector2(0f, Layout.EndButtonY), SpriteNames.IconClose, "No thanks", Secondary));
        }
        // Added only now, after the offer screen exists, because EndButton passes on whatever
        // videoScreen holds at the moment of the call. Moved up beside the game-over screen, the
        // retry button would get no reference to it.
        EndButton(Button(gameOver, ObjectNames.RetryButton, new Vector2(0f, Layout.EndButtonY), SpriteNames.IconRetry, "Retry", Primary));

        GameObject? completed = null, completedPhrase = null;
        TextLabel? completedCoins = null;
        // Arcade has no level to complete, so there the screen, phrase and coin label are all null
        // together.
        if (mode != Mode.Arcade)
        {
            completed = Screen(camera, "Level Completed Screen", "Level Completed");
            completedPhrase = Phrase(completed, "Level Completed Phrase");
            completedCoins = Coins(completed, "Level Completed Coins", Layout.CoinsY);
            EndButton(Button(completed, ObjectNames.NextLevelButton, new Vector2(0f, Layout.EndButtonY), SpriteNames.IconNext, "Next Level", Primary));
        }

        return new EndScreens(reload, gameOver, gameOverPhrase, gameOverCoins, completed, completedPhrase, completedCoins,
            videoScreen, score, highScore, continueScore);

        // Gives a button the end-screen component of the mode and wires it. It reads reload,
        // videoScreen and the notice template from the enclosing method; only the chapters
        // component takes the template.
        void EndButton(GameObject button)
        {
            switch (mode)
            {
                case Mode.Chapters:
                    var p = button.AddComponent<GameEndedScreenButtons>();
                    (p.ReloadScreen, p.VideoNotAvailableText) = (reload, videoNotAvailable);
                    if (videoScreen is not null) p.VideoScreen = videoScreen;
                    break;
                case Mode.Classic:
                    button.AddComponent<C_GameEndedScreenButtons>().ReloadScreen = reload;
                    break;
                default:
                    var a = button.AddComponent<A_GameEndedScreenButtons>();
                    a.ReloadScreen = reload;
                    if (videoScreen is not null) a.VideoScreen = videoScreen;
                    break;
            }
        }
    }

    /// <summary>Centred lines that explain an offer, from <paramref name="top"/> downwards.</summary>
    private static void OfferText(GameObject screen, string name, float top, params string[] lines)
    {
        // Names count from 1 ("Video Offer Text 1"), while the offset counts from 0 so that the
        // first line stands exactly at top.
        for (int i = 0; i < lines.Length; i++)
            Label(screen, $"{name} {i + 1}", new Vector2(0f, top - Layout.OfferLineStep * i), lines[i], Layout.PhraseSize, Soft, Layout.ButtonOrder);
    }

    /// <summary>
    /// Returns the object rather than its label, since the scene still has to add a component to
    /// it; the text is left unset until then.
    /// </summary>
    private static GameObject Phrase(GameObject screen, string name)
    {
        var phrase = Node(screen, name, new Vector2(0f, Layout.PhraseY));
        var label = phrase.AddComponent<TextLabel>();
        (label.FontSize, label.Color, label.SortingOrder) = (Layout.PhraseSize, Soft, Layout.ButtonOrder);
        return phrase;
    }

    /// <summary>
    /// Icon and number hang on a row of their own, so y moves both. The returned label has the
    /// plain name and the row the name with " Row" added.
    /// </summary>
    private static TextLabel Coins(GameObject screen, string name, float y)
    {
        var row = Node(screen, name + " Row", new Vector2(0f, y));
        Sprite(Node(row, "Coin Icon", new Vector2(-0.8f, 0f)), SpriteNames.IconCoin, Layout.IconSize, Gold, Layout.ButtonOrder);
        return Label(row, name, new Vector2(0.4f, 0f), "0", Layout.CoinsSize, Gold, Layout.ButtonOrder);
    }

    // Pieces.

    /// <summary>An inactive full-view screen: a dim cover, a panel and a title.</summary>
    private static GameObject Screen(GameObject camera, string name, string title)
    {
        // Expects the camera object itself as the parent, because Node brings only the camera's
        // direct children forward.
        var screen = Node(camera, name, Vector2.Zero);
        Sprite(Node(screen, "Dim", Vector2.Zero), SpriteNames.Cover, Layout.DimSize, Dim, Layout.DimOrder);
        Sprite(Node(screen, "Panel", Vector2.Zero), SpriteNames.Panel, Layout.PanelSize, PanelColor, Layout.PanelOrder);
        // Up to 10 characters keep the full 0.85. "Level Completed" has 15, so it gets 8.7 / 15 =
        // 0.58, and "Double your coins?" with 18 gets about 0.48.
        float titleSize = MathF.Min(Layout.TitleSize, Layout.TitleFit / title.Length);
        Label(screen, name + " Title", new Vector2(0f, Layout.TitleY), title, titleSize, Color.White, Layout.ButtonOrder);
        // Callers go on adding labels and buttons after this; the new children stay out of sight
        // with their inactive parent.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A wide button with an icon and a label; it pops and clicks when pressed.</summary>
    private static GameObject Button(GameObject parent, string name, Vector2 at, string icon, string text, Color color)
    {
        // Supplies looks, sound and touch area but no behaviour: each caller adds the component
        // that reacts to the press. AutoPlayer looks up end-screen buttons by this name and skips
        // those without a box collider.
        var button = Node(parent, name, at);
        Sprite(button, SpriteNames.Button, Layout.ButtonSize, color, Layout.ButtonOrder);
        Sprite(Node(button, name + " Icon", new Vector2(Layout.IconX, 0f)), icon, Layout.IconSize, Color.White, Layout.ButtonOrder + 1);
        Label(button, name + " Label", new Vector2(Layout.LabelX, 0f), text, Layout.ButtonTextSize, Color.White, Layout.ButtonOrder + 2);
        button.AddComponent<Animator>();
        button.AddComponent<AudioSource>().Clip = Sounds.Click;
        button.AddComponent<BoxCollider2D>().Size = Layout.ButtonSize;
        return button;
    }

    /// <summary>
    /// Every piece with a place of its own is created here, at a position relative to its parent.
    /// </summary>
    private static GameObject Node(GameObject parent, string name, Vector2 at)
    {
        var node = parent.AddChild(new GameObject(name));
        // Direct children of the camera come forward onto the play plane; deeper ones keep their parent's depth.
        float z = parent.GetComponent<Camera>() is null ? 0f : Layout.PlaneZ;
        node.Transform.LocalPosition = new Vector3(at, z);
        return node;
    }

    /// <summary>
    /// Draws on the given object itself, so a second sprite needs its own node, as the icons have.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject on, string sprite, Vector2 size, Color color, int order)
    {
        var sr = on.AddComponent<SpriteRenderer>();
        (sr.Sprite, sr.Size, sr.Color, sr.SortingOrder) = (sprite, size, color, order);
        return sr;
    }

    /// <summary>
    /// Makes a child for the text and returns the label, so the caller can change the text later
    /// without searching for it.
    /// </summary>
    private static TextLabel Label(GameObject parent, string name, Vector2 at, string text, float size, Color color, int order)
    {
        var label = Node(parent, name, at).AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Color, label.SortingOrder) = (text, size, color, order);
        return label;
    }
}
