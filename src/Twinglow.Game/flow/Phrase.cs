using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class Phrase : Behaviour
{
    public void SetPhrase()
    {
    }
}
