using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>
/// The objects every scene holds (advert wrapper, back key, music), and the screens over play put together for a
/// mode. Each screen is built by its own class (PauseMenu, InGameSettings, GameOverCard, ...) under the camera.
/// </summary>
public static class FlowObjects
{
    /// <summary>The drawing order of what lies on a screen's panel (labels, buttons, bars).</summary>
    public const int ScreenContentOrder = FlowLayout.ButtonOrder;

    /// <summary>The objects every scene includes: the advert wrapper and the back-key handler (the first of each survives loads).</summary>
    public static void AddEveryScene(SceneBuilder b, GameSettings settings)
    {
        AddAdvertising(b, settings);
        AddBackKey(b);
    }

    public static AdController AddAdvertising(SceneBuilder b, GameSettings settings)
    {
        var wrapper = b.Add("Ad Controller", Vector3.Zero).AddComponent<AdController>();
        wrapper.GameId = settings.AdGameId;
        wrapper.VideoNotAvailableText = NoVideoNotice.Template();
        return wrapper;
    }

    public static BackKey AddBackKey(SceneBuilder b) =>
        b.Add("Back Key", Vector3.Zero).AddComponent<BackKey>();

    /// <summary>Background music: one source on the object, the relay source on its first child.</summary>
    public static Music AddMusic(SceneBuilder b)
    {
        var player = b.Add("Background Music", Vector3.Zero);
        player.AddComponent<AudioSource>().Clip = Sounds.MusicTrack;
        player.AddChild(new GameObject("Background Music Relay")).AddComponent<AudioSource>().Clip = Sounds.MusicTrack;
        return player.AddComponent<Music>();
    }

    /// <summary>The pause screen, the settings screen behind it and its Controls screen, the countdown and the pause button, in that order under the camera.</summary>
    public static PlayOverlay PlayOverlay(GameObject camera, Mode mode)
    {
        var rules = ModeRules.For(mode);
        var pauseScreen = PauseMenu.Build(camera);
        var settingsScreen = InGameSettings.Build(camera, pauseScreen);
        ControlsScreen.Build(camera, settingsScreen);
        var countdown = CountdownDisplay.Build(camera, rules);
        var pauseButton = PauseMenu.PauseButton(camera, pauseScreen, rules);
        ReplayBar.Build(camera);
        var overlay = new PlayOverlay(pauseButton, pauseScreen, countdown, settingsScreen);
        PauseMenu.AddButtons(overlay, rules);
        return overlay;
    }

    /// <summary>The reload cover, the game-over screen, the mode's video offer and level-completed screen, in that order under the camera.</summary>
    public static EndScreens EndScreens(GameObject camera, Mode mode, Template videoNotAvailable)
    {
        var rules = ModeRules.For(mode);
        var reload = ReloadCover.Build(camera);
        var buttons = new EndButtons(rules, reload, videoNotAvailable);
        var gameOver = GameOverCard.Build(camera, rules, out var gameOverPhrase, out var gameOverCoins, out var score, out var highScore, out var newBest);
        TextLabel? continueScore = null, offerCoins = null;
        var video = rules.Offer is { } offer ? VideoOfferCard.Build(camera, offer, buttons, out continueScore, out offerCoins) : null;
        GameOverCard.AddRetry(gameOver, buttons);

        GameObject? completed = null, completedPhrase = null, finale = null;
        TextLabel? completedCoins = null, finaleCoins = null;
        CoinBreakdown? breakdown = null;
        if (rules.CompletesLevels)
        {
            completed = LevelCompletedCard.Build(camera, buttons, out completedPhrase, out completedCoins, out breakdown);
            finale = FinaleCard.Build(camera, rules, buttons, out finaleCoins);
        }

        var ends = new EndScreens(reload, gameOver, gameOverPhrase, gameOverCoins, completed, completedPhrase, completedCoins,
            finale, finaleCoins, breakdown, offerCoins, video, score, highScore, continueScore, Record(camera, rules, gameOver, newBest));
        AddCues(camera, ends);
        // The coin-doubling video shows the doubled coins on the labels it doubled.
        foreach (var button in camera.GetComponentsInChildren<GameEndedScreenButtons>(includeInactive: true))
            (button.CoinTexts, button.Breakdown) = (ends.CoinLabels, ends.Breakdown!);
        return ends;
    }

    /// <summary>The mode's record, and the watch that tells when a game beat it.</summary>
    private static NewBest? Record(GameObject camera, ModeRules rules, GameObject gameOver, GameObject? badge)
    {
        if (badge is null) return null;
        var watch = ScreenKit.Place(camera, "Record Watch", Vector2.Zero);
        var record = watch.AddComponent<NewBest>();
        (record.EndScreen, record.Badge) = (gameOver, badge);
        record.Records = rules.AddRecord?.Invoke(watch)
            ?? throw new InvalidOperationException($"{rules.Mode} keeps score but its rules add no record");
        return record;
    }

    /// <summary>A sound for each end screen as it opens; an offer shown over the level-completed screen shares its jingle.</summary>
    private static void AddCues(GameObject camera, EndScreens ends)
    {
        var gameOver = ScreenKit.Cue(camera, ends.GameOverScreen, Sounds.GameOver);
        if (ends.Record is { } record)
        {
            var fanfare = gameOver.GameObject.AddComponent<AudioSource>();
            fanfare.Clip = Sounds.NewBest;
            (gameOver.Record, gameOver.RecordSound) = (record, fanfare);
        }
        if (ends.FinaleScreen is { } finale) ScreenKit.Cue(camera, finale, Sounds.LevelCompleted);
        if (ends.LevelCompletedScreen is { } completed) ScreenKit.Cue(camera, completed, Sounds.LevelCompleted);
        else if (ends.VideoScreen is { } offer) ScreenKit.Cue(camera, offer, Sounds.ContinueOffer);
    }
}
