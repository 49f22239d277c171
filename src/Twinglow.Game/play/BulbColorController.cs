namespace Twinglow.Game.Play;

/// <summary>Chapters tap control.</summary>
public sealed class BulbColorController : BulbColorControllerBase<ChaptersMode>;
