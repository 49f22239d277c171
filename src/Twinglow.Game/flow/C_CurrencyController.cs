namespace Twinglow.Game.Flow;

/// <summary>The coins of classic runs.</summary>
public sealed class C_CurrencyController : CurrencyControllerBase<ClassicMode>;
