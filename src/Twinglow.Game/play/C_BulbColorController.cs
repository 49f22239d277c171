namespace Twinglow.Game.Play;

/// <summary>Classic tap control.</summary>
public sealed class C_BulbColorController : BulbColorControllerBase<ClassicMode>;
