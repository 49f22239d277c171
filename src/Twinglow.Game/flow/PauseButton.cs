namespace Twinglow.Game.Flow;

/// <summary>The pause button of chapters mode.</summary>
public sealed class PauseButton : PauseButtonBase<ChaptersMode>;
