namespace Twinglow.Game.Play;

/// <summary>A classic bulb.</summary>
public sealed class C_Bulb : BulbBase<ClassicMode>;
