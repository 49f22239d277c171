namespace Twinglow.Game.Flow;

/// <summary>A button of the arcade pause screen.</summary>
public sealed class A_PauseMenuButtons : PauseMenuButtonBase<ArcadeMode>;
