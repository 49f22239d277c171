namespace Twinglow.Game.Flow;

/// <summary>The countdown of chapters mode.</summary>
public sealed class Countdowner : CountdownerBase<ChaptersMode>;
