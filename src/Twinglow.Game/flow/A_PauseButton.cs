namespace Twinglow.Game.Flow;

/// <summary>The pause button of arcade mode.</summary>
public sealed class A_PauseButton : PauseButtonBase<ArcadeMode>;
