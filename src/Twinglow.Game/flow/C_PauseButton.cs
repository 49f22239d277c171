namespace Twinglow.Game.Flow;

/// <summary>The pause button of classic mode.</summary>
public sealed class C_PauseButton : PauseButtonBase<ClassicMode>;
