namespace Twinglow.Game.Play;

/// <summary>Arcade tap control.</summary>
public sealed class A_BulbColorController : BulbColorControllerBase<ArcadeMode>;
