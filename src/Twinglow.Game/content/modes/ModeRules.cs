namespace Twinglow.Game.Content;

/// <summary>
/// Everything that differs for one way to play: its scene, palette, the numbers and stored keys of its runs, the
/// behaviour classes the builders attach and what its end screens show. Builders take a mode's rules and never
/// ask which mode it is; the behaviour families read theirs through <see cref="IMode.Rules"/>.
/// </summary>
public sealed record ModeRules
{
    public required Mode Mode { get; init; }
    public required string SceneName { get; init; }
    /// <summary>The authored palette; a scene's colour controller gets its own copy.</summary>
    public required Color[] Palette { get; init; }

    /// <summary>Whether a run ends at a finish line with the level-completed screen.</summary>
    public required bool CompletesLevels { get; init; }
    /// <summary>Whether a run keeps a ghost track and races the ghost of an earlier run (a level's best, the day's best).</summary>
    public bool RidesGhosts { get; init; }
    /// <summary>Whether the game-over screen shows the score and the record.</summary>
    public required bool KeepsScore { get; init; }
    /// <summary>The video offered after a run, if any.</summary>
    public required VideoOffer? Offer { get; init; }

    // The numbers of a run. The level count is not here: it is the number of level files loaded.
    /// <summary>Above this speed a passed wall adds nothing more.</summary>
    public const float TopSpeed = 11f;
    /// <summary>The stored keys of the level being played and of the levels completed in order; empty without levels.</summary>
    public string SelectedLevelKey { get; init; } = "";
    public string CompletedLevelsKey { get; init; } = "";
    /// <summary>The stored totals of a mode with levels: runs started and coins settled, for its finale.</summary>
    public string RunsStartedKey { get; init; } = "";
    public string CoinsEarnedKey { get; init; } = "";
    /// <summary>The finale's title once the mode's last level is done; empty where runs complete no levels.</summary>
    public string FinaleTitle { get; init; } = "";
    /// <summary>The bulbs' speed at the start of a run of the level, before <see cref="TopSpeed"/> caps it.</summary>
    public required Func<int, int> StartSpeedOf { get; init; }
    public required float SpeedPerWall { get; init; }
    public int CoinsPerColoredWall { get; init; } = 1;
    /// <summary>The coins the first completion of the level pays on top of those earned on the way.</summary>
    public Func<int, int> FirstCompletionBonus { get; init; } = _ => 0;
    /// <summary>The levels that teach: their walls keep the colours their file gives them.</summary>
    public Func<int, bool> IsTutorial { get; init; } = _ => false;

    public float StartSpeed(int level) => Math.Min(StartSpeedOf(level), (int)TopSpeed);

    // The behaviours, attached with the references they need.
    public required Action<GameObject, Template, Template> AddBulb { get; init; }
    public required Func<GameObject, Behaviour> AddTapControl { get; init; }
    public required Action<GameObject> AddFollower { get; init; }
    public required Action<GameObject, GameObject> AddCameraMovement { get; init; }
    public required Action<GameObject> AddWall { get; init; }
    public required Action<GameObject> AddWallAbility { get; init; }
    public required Action<GameObject> AddCountdown { get; init; }
    public required Action<GameObject, GameObject> AddPauseButton { get; init; }
    public required Action<GameObject, PlayOverlay> AddPauseMenuButton { get; init; }
    /// <summary>An end-screen button: the reload cover, the "No video available" notice and the video screen, if any.</summary>
    public required Action<GameObject, Animator, Template, GameObject?> AddEndButton { get; init; }

    // End screens.
    /// <summary>The reload buttons of an end screen ask for an advert once more than this many game overs have gathered.</summary>
    public required int AdvertAfterGameOvers { get; init; }

    // Statistics and records.
    /// <summary>The key in the stats file counting the runs played this way.</summary>
    public required string RunsKey { get; init; }
    /// <summary>The record a game of the arcade family plays against: arcade's high score, or the daily records.</summary>
    public Func<GameObject, ScoreRecord>? AddRecord { get; init; }

    public static readonly ModeRules Chapters = new()
    {
        Mode = Mode.Chapters,
        SceneName = SceneNames.Chapters,
        Palette = Palettes.Chapters,
        CompletesLevels = true,
        RidesGhosts = true,
        KeepsScore = false,
        SelectedLevelKey = PrefKeys.SelectedLevel,
        CompletedLevelsKey = PrefKeys.CompletedLevels,
        RunsStartedKey = PrefKeys.ChaptersRuns,
        CoinsEarnedKey = PrefKeys.ChaptersCoinsEarned,
        FinaleTitle = "All chapters complete",
        StartSpeedOf = level => 5 + level % 6 / 2,
        SpeedPerWall = 0.12f,
        FirstCompletionBonus = level => (level / 6 * 10 + 10) * (level % 6),
        IsTutorial = level => level % 6 == 0,
        Offer = new VideoOffer("Video Screen", "Double your coins?", ObjectNames.VideoButton, "Video Offer Text", 1.6f,
            ["Watch a short video and", "the coins of this level", "count twice"]),
        AddBulb = (o, white, colored) =>
        {
            var b = o.AddComponent<Bulb>();
            (b.WhiteShatteredBall, b.ColoredShatteredBall) = (white, colored);
        },
        AddTapControl = o => o.AddComponent<BulbColorController>(),
        AddFollower = o => o.AddComponent<Follower>(),
        AddCameraMovement = (o, target) => o.AddComponent<CameraMovement>().Target = target,
        AddWall = o => o.AddComponent<Wall>(),
        AddWallAbility = o => o.AddComponent<WallAbility>(),
        AddCountdown = o => o.AddComponent<Countdowner>(),
        AddPauseButton = (o, screen) => o.AddComponent<PauseButton>().PauseScreen = screen,
        AddPauseMenuButton = (o, s) =>
        {
            var b = o.AddComponent<PauseMenuButton>();
            (b.Countdown, b.PauseScreen, b.SettingsScreen) = (s.Countdown, s.PauseScreen, s.SettingsScreen);
        },
        AddEndButton = (o, reload, notice, video) =>
        {
            var b = o.AddComponent<GameEndedScreenButtons>();
            (b.ReloadScreen, b.VideoNotAvailableText) = (reload, notice);
            if (video is not null) b.VideoScreen = video;
        },
        AdvertAfterGameOvers = 7,
        RunsKey = "Runs Chapters",
    };

    public static readonly ModeRules Classic = new()
    {
        Mode = Mode.Classic,
        SceneName = SceneNames.Classic,
        Palette = Palettes.Classic,
        CompletesLevels = true,
        RidesGhosts = true,
        KeepsScore = false,
        SelectedLevelKey = PrefKeys.SelectedClassicLevel,
        CompletedLevelsKey = PrefKeys.CompletedClassicLevels,
        RunsStartedKey = PrefKeys.ClassicRuns,
        CoinsEarnedKey = PrefKeys.ClassicCoinsEarned,
        FinaleTitle = "Classic complete",
        StartSpeedOf = level => 5 + level / 9,
        SpeedPerWall = 0.11f,
        FirstCompletionBonus = level => level * 5,
        IsTutorial = level => level == 0,
        Offer = null,
        AddBulb = (o, white, colored) =>
        {
            var b = o.AddComponent<C_Bulb>();
            (b.WhiteShatteredBall, b.ColoredShatteredBall) = (white, colored);
        },
        AddTapControl = o => o.AddComponent<C_BulbColorController>(),
        AddFollower = o => o.AddComponent<C_Follower>(),
        AddCameraMovement = (o, target) => o.AddComponent<C_CameraMovement>().Target = target,
        AddWall = o => o.AddComponent<C_Wall>(),
        AddWallAbility = o => o.AddComponent<C_WallAbility>(),
        AddCountdown = o => o.AddComponent<C_Countdowner>(),
        AddPauseButton = (o, screen) => o.AddComponent<C_PauseButton>().PauseScreen = screen,
        AddPauseMenuButton = (o, s) =>
        {
            var b = o.AddComponent<C_PauseMenuButton>();
            (b.Countdown, b.PauseScreen, b.SettingsScreen) = (s.Countdown, s.PauseScreen, s.SettingsScreen);
        },
        AddEndButton = (o, reload, _, _) => o.AddComponent<C_GameEndedScreenButtons>().ReloadScreen = reload,
        AdvertAfterGameOvers = 6,
        RunsKey = "Runs Classic",
    };

    public static readonly ModeRules Arcade = new()
    {
        Mode = Mode.Arcade,
        SceneName = SceneNames.Arcade,
        Palette = Palettes.Arcade,
        CompletesLevels = false,
        KeepsScore = true,
        StartSpeedOf = _ => 5,
        SpeedPerWall = 0.02f,
        Offer = new VideoOffer("Continue Screen", "Continue?", ObjectNames.ContinueButton, "Continue Offer Text", 0.45f,
            ["Watch a short video", "and keep your score going"]) { ShowsScore = true, OffersMenu = false },
        AddBulb = (o, white, colored) =>
        {
            var b = o.AddComponent<A_Bulb>();
            (b.WhiteShatteredBall, b.ColoredShatteredBall) = (white, colored);
        },
        AddTapControl = o => o.AddComponent<A_BulbColorController>(),
        AddFollower = o => o.AddComponent<Follower>(),
        AddCameraMovement = (o, target) => o.AddComponent<A_CameraMovement>().Target = target,
        AddWall = o => o.AddComponent<A_Wall>(),
        AddWallAbility = o => o.AddComponent<A_WallAbility>(),
        AddCountdown = o => o.AddComponent<A_Countdowner>(),
        AddPauseButton = (o, screen) => o.AddComponent<A_PauseButton>().PauseScreen = screen,
        AddPauseMenuButton = (o, s) =>
        {
            var b = o.AddComponent<A_PauseMenuButtons>();
            (b.Countdown, b.PauseScreen, b.SettingsScreen) = (s.Countdown, s.PauseScreen, s.SettingsScreen);
        },
        AddEndButton = (o, reload, _, video) =>
        {
            var b = o.AddComponent<A_GameEndedScreenButtons>();
            b.ReloadScreen = reload;
            if (video is not null) b.VideoScreen = video;
        },
        AdvertAfterGameOvers = 3,
        RunsKey = "Runs Arcade",
        AddRecord = o => o.AddComponent<ArcadeRecord>(),
    };

    /// <summary>
    /// The daily challenge: an arcade game on the course of the UTC day, in a scene of its own built like arcade's and
    /// run by arcade's behaviours, with records of its own and no continue offer.
    /// </summary>
    public static readonly ModeRules Daily = Arcade with
    {
        Mode = Mode.Daily,
        SceneName = SceneNames.Daily,
        Offer = null,
        RidesGhosts = true,
        RunsKey = "Runs Daily",
        AddRecord = o => o.AddComponent<DailyRecord>(),
    };

    private static readonly ModeRules[] All = [Chapters, Classic, Arcade, Daily];

    public static ModeRules For(Mode mode) => (uint)mode < (uint)All.Length
        ? All[(int)mode]
        : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown mode");
}
