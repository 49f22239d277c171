namespace Twinglow.Game.Flow;

/// <summary>A button of the chapters pause screen.</summary>
public sealed class PauseMenuButton : PauseMenuButtonBase<ChaptersMode>;
