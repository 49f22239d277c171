namespace Twinglow.Game.Flow;

/// <summary>The totals of a mode whose last level is done, written on the finale card each time it opens.</summary>
public sealed class FinaleTotals : Behaviour
{
    public TextLabel LevelsText { get => Need(field); set; }
    public TextLabel CoinsText { get => Need(field); set; }
    public TextLabel RunsText { get => Need(field); set; }
    public string CompletedKey { get => Need(field); set; }
    public string CoinsEarnedKey { get => Need(field); set; }
    public string RunsKey { get => Need(field); set; }
    public int LevelCount;

    // The card is built hidden: its first showing wakes it, later ones reactivate it.
    public override void Awake() => Show();

    public override void OnActivated() => Show();

    private void Show()
    {
        var culture = CultureInfo.InvariantCulture;
        LevelsText.Text = $"{SafePrefs.Within(Prefs, CompletedKey, LevelCount).ToString(culture)}/{LevelCount.ToString(culture)}";
        CoinsText.Text = SafePrefs.Count(Prefs, CoinsEarnedKey).ToString(culture);
        RunsText.Text = SafePrefs.Count(Prefs, RunsKey).ToString(culture);
    }
}
