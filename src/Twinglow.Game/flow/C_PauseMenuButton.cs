namespace Twinglow.Game.Flow;

/// <summary>A button of the classic pause screen.</summary>
public sealed class C_PauseMenuButton : PauseMenuButtonBase<ClassicMode>;
