using Twinglow.Engine;

namespace Twinglow.Game.Flow;

/// <summary>Shows a phrase drawn at random from its list on the own text label.</summary>
public sealed class Phrase : Behaviour
{
    public string[] Phrases { get; set; } = [];

    /// <summary>An empty list has nothing to draw from, so the label keeps what it shows.</summary>
    public void SetPhrase()
    {
        var label = GameObject.Require<TextLabel>();
        if (Phrases.Length == 0) return;
        label.Text = Phrases[Random.Int(0, Phrases.Length - 1)];
    }
}
