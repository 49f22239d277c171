namespace Twinglow.Game.Flow;

/// <summary>The record a continue would play on for, written on the continue offer each time it opens.</summary>
public sealed class RecordToBeat : Behaviour
{
    public TextLabel Line { get => Need(field); set; }

    // The offer is built hidden: its first showing wakes it, later ones reactivate it.
    public override void Awake() => Show();

    public override void OnActivated() => Show();

    // The offer comes before the game-over screen stores a new record, so the stored one is still the one to beat.
    private void Show() => Line.Text = "Best " + SafePrefs.Count(Prefs, PrefKeys.HighScore).ToString(CultureInfo.InvariantCulture);
}
