namespace Twinglow.Game.Flow;

/// <summary>The coins of chapters runs, and of arcade runs, which count into the same pair.</summary>
public sealed class CurrencyController : CurrencyControllerBase<ChaptersMode>;
