/*
 * Tests how coins are settled and how a phrase is picked, on small scenes built for the purpose.
 * SetCurrency adds the bonus to the coins when the mode's own completed flag allows it, adds the
 * sum to the stored balance and writes it to the labels, while SetText only rewrites the labels.
 * Coins, bonus and flags are static, so tests set the ones they depend on before calling.
 */
namespace Twinglow.Tests.Flow;

/// <summary>
/// Keeps these tests from running in parallel with others of the same collection, which could
/// overwrite the static counters between set-up and assert.
/// </summary>
[Collection(ClassWide.Name)]
public class CurrencyAndPhraseTests
{
    /// <summary>
    /// Puts both controllers on one object with the same label array, so a test can settle through
    /// either. The scene name matters, because it decides whether a bonus counts.
    /// </summary>
    private static (GameHarness game, CurrencyController cc, C_CurrencyController classic, TextLabel[] labels) Fixture(
        string scene, int labelCount = 2, int balance = 100)
    {
        CurrencyController? cc = null;
        C_CurrencyController? classic = null;
        var labels = new TextLabel[labelCount];
        var game = GameHarness.WithScene(b =>
        {
            for (int i = 0; i < labelCount; i++) labels[i] = b.Add($"Coins {i}", Vector3.Zero).AddComponent<TextLabel>();
            var o = b.Add("Currency", Vector3.Zero);
            cc = o.AddComponent<CurrencyController>();
            cc.Texts = labels;
            classic = o.AddComponent<C_CurrencyController>();
            classic.Texts = labels;
        }, scene, setup: p => p.SetInt(PrefKeys.Currency, balance));
        return (game, cc!, classic!, labels);
    }

    /// <summary>
    /// With a completed level 12 + 20 = 32 is shown and 100 becomes 132; without one the bonus is
    /// ignored, giving 12 and 112.
    /// </summary>
    [Theory]
    [InlineData(true, "32", 132)]
    [InlineData(false, "12", 112)]
    public void The_worked_example_settles_the_coins_with_the_bonus_only_for_a_completed_level(bool completed, string shown, int balance)
    {
        var (game, cc, _, labels) = Fixture(SceneNames.Chapters);
        CurrencyController.MoneyEarned = 12;
        CurrencyController.Bonus = 20;
        GameController.LevelCompleted = completed;
        cc.SetCurrency();
        Assert.All(labels, l => Assert.Equal(shown, l.Text));
        Assert.Equal(balance, game.Prefs.GetInt(PrefKeys.Currency));

        // Blanking the labels proves that SetText writes them anew, and the unchanged balance that
        // it does not pay out a second time.
        foreach (var l in labels) l.Text = "";
        cc.SetText();
        Assert.All(labels, l => Assert.Equal(shown, l.Text));
        Assert.Equal(balance, game.Prefs.GetInt(PrefKeys.Currency));
    }

    /// <summary>
    /// The completed flag and a bonus of 200 are both set, yet only the 7 coins count, because the
    /// scene is Arcade.
    /// </summary>
    [Fact]
    public void Arcade_never_adds_a_bonus_even_with_a_chapters_completion_left_over()
    {
        var (game, cc, _, labels) = Fixture(SceneNames.Arcade);
        GameController.LevelCompleted = true;
        CurrencyController.Bonus = 200;
        CurrencyController.MoneyEarned = 7;
        cc.SetCurrency();
        Assert.Equal("7", labels[0].Text);
        Assert.Equal(107, game.Prefs.GetInt(PrefKeys.Currency));
    }

    [Fact]
    public void Classic_settles_its_own_counters_against_its_own_flag()
    {
        var (game, _, classic, labels) = Fixture(SceneNames.Classic);
        // The Chapters flag is set to the opposite value, so reading the wrong one would drop the
        // bonus.
        GameController.LevelCompleted = false;
        C_GameController.LevelCompleted = true;
        C_CurrencyController.MoneyEarned = 3;
        C_CurrencyController.Bonus = 145;
        CurrencyController.MoneyEarned = 50;
        classic.SetCurrency();
        // The bonus is folded into MoneyEarned itself, 3 + 145 = 148, and the balance rises from
        // 100 to 248.
        Assert.Equal(148, C_CurrencyController.MoneyEarned);
        Assert.Equal("148", labels[1].Text);
        Assert.Equal(248, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(50, CurrencyController.MoneyEarned);
    }

    /// <summary>
    /// An empty label array must not stop the payment: 9 coins still bring 100 to 109, and 0 coins
    /// leave it at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(0, 9, 109)]
    public void Without_labels_the_balance_is_still_settled(int labels, int coins, int balance)
    {
        var (game, cc, _, _) = Fixture(SceneNames.Chapters, labels);
        CurrencyController.MoneyEarned = coins;
        cc.SetCurrency();
        Assert.Equal(balance, game.Prefs.GetInt(PrefKeys.Currency));
    }

    /// <summary>
    /// The phrase and its label sit on one object. The text "before" lets a test tell an untouched
    /// label from a written one.
    /// </summary>
    private static (GameHarness game, Phrase phrase, TextLabel label) PhraseFixture(string[] phrases)
    {
        Phrase? phrase = null;
        TextLabel? label = null;
        var game = GameHarness.WithScene(b =>
        {
            var o = b.Add("Game Over Phrase", Vector3.Zero);
            label = o.AddComponent<TextLabel>();
            label.Text = "before";
            phrase = o.AddComponent<Phrase>();
            phrase.Phrases = phrases;
        });
        return (game, phrase!, label!);
    }

    /// <summary>
    /// The queued number is used as the index, so 2 must reach the third and last entry.
    /// </summary>
    [Theory]
    [InlineData(0, "one")]
    [InlineData(2, "three")]
    public void SetPhrase_shows_the_drawn_entry_last_one_included(int drawn, string shown)
    {
        var (game, phrase, label) = PhraseFixture(["one", "two", "three"]);
        game.Random.QueueInt(drawn);
        phrase.SetPhrase();
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// With no entries there is nothing to index, so SetPhrase must return without touching the
    /// label or throwing.
    /// </summary>
    [Fact]
    public void An_empty_phrase_list_leaves_the_label_as_it_was()
    {
        var (_, phrase, label) = PhraseFixture([]);
        phrase.SetPhrase();
        Assert.Equal("before", label.Text);
    }
}
