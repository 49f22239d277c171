namespace Twinglow.Game.Flow;

/// <summary>The countdown of arcade mode.</summary>
public sealed class A_Countdowner : CountdownerBase<ArcadeMode>;
