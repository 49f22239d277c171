namespace Twinglow.Game.Flow;

/// <summary>
/// Shows a phrase drawn at random from its list on the own text label; when the game that ended beat the record,
/// it draws from the record list instead, so no line of defeat greets a new best.
/// </summary>
public sealed class Phrase : Behaviour
{
    public string[] Phrases { get; set; } = [];
    public string[] RecordPhrases { get; set; } = [];
    public NewBest? Record { get; set; }

    /// <summary>An empty list has nothing to draw from, so the label keeps what it shows.</summary>
    public void SetPhrase()
    {
        var label = GameObject.Require<TextLabel>();
        var list = Record is { IsAlive: true, RecordFell: true } && RecordPhrases.Length > 0 ? RecordPhrases : Phrases;
        if (list.Length == 0) return;
        label.Text = list[Random.Int(0, list.Length - 1)];
    }
}
