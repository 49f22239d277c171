/*
 * Starts scenes on saves whose values are damaged but readable, and checks both what the player
 * sees and what stays stored. Each theory case is a name in Damage; Start lays a normal returning
 * player's save first and applies the named damage over it. The tests then take a snapshot of the
 * store, drive the menu, the shop or a whole run, and compare against that snapshot. Small helpers
 * read labels and turn them into counts, and three patterns state which progress and level texts
 * are allowed.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Twinglow.Tests.Persistence;

/// <summary>
/// A save file that was hand-edited, damaged or left by a long career: every scene must start, the shop and a
/// level must open, and what is shown must make sense, while the stored values wait untouched for a real change.
/// </summary>
[Collection(ClassWide.Name)]
public partial class DamagedValueTests
{
    /// <summary>
    /// The keys that the negative, largest and smallest cases overwrite together, so that every
    /// screen meets the extreme value at once.
    /// </summary>
    private static readonly string[] Numbers =
    [
        PrefKeys.Currency, PrefKeys.HighScore, PrefKeys.Attempts, PrefKeys.CompletedLevels, PrefKeys.CompletedClassicLevels,
        PrefKeys.SelectedLevel, PrefKeys.SelectedClassicLevel, PrefKeys.GameOverCount, PrefKeys.ScreenshotCount,
    ];

    /// <summary>Stored numbers that play only ever raises (an advert resets "Game Over Count", and none is ready here).</summary>
    private static readonly string[] Growing =
    [
        PrefKeys.Currency, PrefKeys.HighScore, PrefKeys.Attempts, PrefKeys.CompletedLevels, PrefKeys.CompletedClassicLevels,
        PrefKeys.GameOverCount,
    ];

    /// <summary>
    /// The theories pass the names and Start looks up the action, which keeps the test data to
    /// plain strings. The last entry stores ints under keys that normally hold strings.
    /// </summary>
    private static readonly Dictionary<string, Action<MemoryPreferenceStore>> Damage = new()
    {
        ["negative"] = p => { foreach (var key in Numbers) p.SetInt(key, -5); },
        ["largest"] = p => { foreach (var key in Numbers) p.SetInt(key, int.MaxValue); },
        ["smallest"] = p => { foreach (var key in Numbers) p.SetInt(key, int.MinValue); },
        ["absurd levels"] = p =>
        {
            p.SetInt(PrefKeys.CompletedLevels, 99998);
            p.SetInt(PrefKeys.CompletedClassicLevels, 99998);
            p.SetInt(PrefKeys.SelectedLevel, 99998);
            p.SetInt(PrefKeys.SelectedClassicLevel, 99998);
        },
        ["unknown skin"] = p => { p.SetString(PrefKeys.Skin, "Gold"); p.SetString(PrefKeys.Particle, "moon"); },
        ["skin as a number"] = p => { p.SetInt(PrefKeys.Skin, 4); p.SetInt(PrefKeys.Particle, 4); },
    };

    public static TheoryData<string> Cases => [.. Damage.Keys];

    public static TheoryData<string, string> CasesInGameScenes()
    {
        var data = new TheoryData<string, string>();
        // Pairs each kind of damage with each of the three game scenes, so a new entry in Damage
        // is tested in all three without further changes.
        foreach (var damage in Damage.Keys)
            foreach (var scene in new[] { SceneNames.Chapters, SceneNames.Classic, SceneNames.Arcade })
                data.Add(damage, scene);
        return data;
    }

    private static GameHarness Start(string scene, string damage) => GameHarness.Start(scene, setup: p =>
    {
        Players.Returning(p);
        p.SetInt(PrefKeys.Sfx, 1);
        p.SetInt(PrefKeys.Music, 1);
        p.SetInt(PrefKeys.ProgressBar, 1);
        p.SetInt(PrefKeys.Vibration, 1);
        Players.DefaultLook(p);
        // The damage comes last so that it overwrites the normal values set above; earlier,
        // DefaultLook could repair the skin again.
        Damage[damage](p);
    });

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_menu_shows_safe_values_and_the_shop_sells_only_what_the_coins_cover(string damage)
    {
        var game = Start(SceneNames.Main, damage);
        // Taken once the scene has started. Showing the menu and opening the shop must then leave
        // the store equal to this, even where a label shows a corrected value.
        var stored = game.Prefs.Snapshot();
        game.StepFrames(3);

        // A negative balance is shown as 0: with -5 stored the label reads "0" and the store keeps
        // -5.
        int coins = Math.Max(0, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Label(game, "Coin Balance"));
        AssertCount(Label(game, "High Score Text"));
        AssertCount(Label(game, "Attempts Text"));
        // Holds for 99998 completed levels as well, so the shown progress must be limited and not
        // merely kept from going negative.
        Assert.InRange(AssertCount(Progress(game, "Chapters Button")), 0, 24);
        var classic = ClassicProgress().Match(Progress(game, "Classic Button"));
        Assert.True(classic.Success, $"classic progress \"{Progress(game, "Classic Button")}\"");
        Assert.InRange(int.Parse(classic.Groups[1].Value, CultureInfo.InvariantCulture), 0, 29);

        game.Release("Skins");
        game.StepSeconds(2f);
        Assert.Equal(stored, game.Prefs.Snapshot());

        int price = MenuContent.SkinPrices[1];
        game.Press("Heart");
        game.Lift();
        game.StepFrames(2);
        bool affordable = coins >= price;
        Assert.Equal(affordable ? 1 : 0, game.Prefs.GetInt(PrefKeys.Bought(Skins.Heart)));
        // A refused sale is compared with the stored number and not with coins, which was raised
        // to 0. With -5 stored, nothing is bought and -5 must remain; with the largest int, the
        // price comes off 2147483647.
        Assert.Equal(affordable ? coins - price : Stored(stored, PrefKeys.Currency), game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(Math.Max(0, game.Prefs.GetInt(PrefKeys.Currency)).ToString(CultureInfo.InvariantCulture), Label(game, "Coin Balance"));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_level_opens_from_the_menu(string damage)
    {
        var game = Start(SceneNames.Main, damage);
        game.StepFrames(2);
        game.Release("Play");
        game.StepSeconds(2f);
        game.Release("Chapters Button");
        game.StepSeconds(2f);
        // Choosing a level by hand has to replace a damaged selection such as 99998 with 0, which
        // the check on SelectedLevel below confirms.
        game.Release("Level 0");
        game.StepUntil(() => game.Runtime.ActiveSceneName == SceneNames.Chapters, 2f, "the chapters scene to load");
        game.StepFrames(3);

        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal("Tutorial 1", game.Single<LevelController>().LevelIndicator.Text);
        Assert.NotNull(game.Object(ObjectNames.Bulb1).GetComponent<Bulb>());
        Assert.NotNull(game.Object(ObjectNames.Bulb2).GetComponent<Bulb>());
    }

    [Theory]
    [MemberData(nameof(CasesInGameScenes))]
    public void A_game_scene_starts_plays_and_settles_without_rewriting_what_it_did_not_change(string damage, string scene)
    {
        var game = Start(scene, damage);
        var stored = game.Prefs.Snapshot();
        game.StepFrames(3);

        // The arcade scene is the default arm, so another scene added to CasesInGameScenes would
        // be expected to use A_Bulb until it gets an arm here.
        var bulb = scene switch
        {
            SceneNames.Chapters => typeof(Bulb),
            SceneNames.Classic => typeof(C_Bulb),
            _ => typeof(A_Bulb),
        };
        Assert.Equal(bulb, BulbBehaviour(game.Object(ObjectNames.Bulb1)));
        Assert.Equal(bulb, BulbBehaviour(game.Object(ObjectNames.Bulb2)));
        if (scene == SceneNames.Chapters) Assert.Matches(ChaptersLabel(), game.Single<LevelController>().LevelIndicator.Text);
        if (scene == SceneNames.Classic) Assert.Matches(ClassicLabel(), game.Single<C_LevelController>().LevelIndicator.Text);

        // The run start stores the level it plays and counts an arcade attempt; nothing else is written.
        var written = scene switch
        {
            SceneNames.Chapters => PrefKeys.SelectedLevel,
            SceneNames.Classic => PrefKeys.SelectedClassicLevel,
            _ => PrefKeys.Attempts,
        };
        // The one key a scene may write at the start is taken out of both sides; everything else
        // must match, damaged values included.
        Assert.Equal(Except(stored, written), Except(game.Prefs.Snapshot(), written));

        // The test sends no input, so the run has to end by itself within 60 s. The 1.5 s after it
        // leave time for the end screen and its writes.
        game.StepUntil(() => Ended(scene), 60f, "the end of the run");
        game.StepSeconds(1.5f);

        foreach (var key in Growing)
        {
            int before = Stored(stored, key);
            int after = game.Prefs.GetInt(key);
            // A value may stay as it was or rise from at least 0. From -5, both -5 and 3 pass but
            // -4 fails, and the largest int must stay put, since adding to it would wrap to a
            // negative number.
            Assert.True(after == before || after >= Math.Max(before, 0), $"\"{key}\" went from {before} to {after}");
        }
        foreach (var label in CoinLabels(game)) AssertCount(label.Text);
        if (scene == SceneNames.Arcade)
        {
            var highScore = game.Single<A_ScoreController>().HighScoreText.Text;
            Assert.StartsWith("High Score: ", highScore);
            // What follows the prefix has to be a plain count, so a stored high score of -5 may
            // not be shown as it is.
            AssertCount(highScore["High Score: ".Length..]);
        }
    }

    /// <summary>
    /// Reads a snapshot with 0 for a key that is missing or does not hold an int, so a counter that
    /// first appears during a run is compared with 0.
    /// </summary>
    private static int Stored(IReadOnlyDictionary<string, object> stored, string key) =>
        stored.TryGetValue(key, out var value) && value is int number ? number : 0;

    /// <summary>
    /// xUnit compares dictionaries by their entries and not by order, so leaving out one key is
    /// enough to compare two snapshots.
    /// </summary>
    private static Dictionary<string, object> Except(IReadOnlyDictionary<string, object> values, string key) =>
        values.Where(v => v.Key != key).ToDictionary();

    /// <summary>
    /// These flags are static, so they belong to the game and not to one harness. The shared
    /// collection keeps another class in it from changing them while a run is being watched.
    /// </summary>
    private static bool Ended(string scene) => scene switch
    {
        SceneNames.Chapters => GameController.GameOver || GameController.LevelCompleted,
        SceneNames.Classic => C_GameController.GameOver || C_GameController.LevelCompleted,
        _ => A_GameController.GameOver,
    };

    /// <summary>
    /// Returns the type of the first bulb behaviour found, or null if the object has none of the
    /// three, which then fails the comparison with the expected type.
    /// </summary>
    private static Type? BulbBehaviour(GameObject bulb) =>
        bulb.GetComponent<Bulb>()?.GetType() ?? bulb.GetComponent<C_Bulb>()?.GetType() ?? bulb.GetComponent<A_Bulb>()?.GetType();

    /// <summary>
    /// An object may carry either kind of currency controller or none. OfType drops the nulls
    /// before the label arrays are joined into one.
    /// </summary>
    private static TextLabel[] CoinLabels(GameHarness game) =>
        game.Runtime.Objects.Select(o => o.GetComponent<CurrencyController>()?.Texts ?? o.GetComponent<C_CurrencyController>()?.Texts)
            .OfType<TextLabel[]>().SelectMany(t => t).ToArray();

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-5", "1,000" and " 7" fail, and so does
    /// 2147483648, which is too large for an int.
    /// </summary>
    private static int AssertCount(string text)
    {
        Assert.True(int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value), $"\"{text}\" is not a count");
        return value;
    }

    private static string Label(GameHarness game, string name) => game.Object(name).GetComponentInChildren<TextLabel>()!.Text;

    /// <summary>
    /// Single throws unless exactly one direct child is named "Progress", so a renamed or doubled
    /// label fails here and not in a later check.
    /// </summary>
    private static string Progress(GameHarness game, string button) =>
        game.Object(button).Transform.Children.Single(c => c.GameObject.Name == "Progress").GameObject.Require<TextLabel>().Text;

    /// <summary>
    /// The group captures the number in front of "/29", so "12/29" gives 12; a minus sign keeps the
    /// text from matching.
    /// </summary>
    [GeneratedRegex(@"^(\d+)/29$")]
    private static partial Regex ClassicProgress();

    /// <summary>
    /// Allows four tutorials and five levels. A selected level of 99998 must therefore be brought
    /// into range before its label is made.
    /// </summary>
    [GeneratedRegex(@"^(Tutorial [1-4]|Level [1-5])$")]
    private static partial Regex ChaptersLabel();

    /// <summary>
    /// The three alternatives cover 1 to 9, 10 to 19 and 20 to 29, so "Level 0" and "Level 30" are
    /// both rejected.
    /// </summary>
    [GeneratedRegex(@"^(Tutorial|Level ([1-9]|1\d|2\d))$")]
    private static partial Regex ClassicLabel();
}
