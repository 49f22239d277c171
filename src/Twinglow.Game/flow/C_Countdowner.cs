namespace Twinglow.Game.Flow;

/// <summary>The countdown of classic mode.</summary>
public sealed class C_Countdowner : CountdownerBase<ClassicMode>;
