namespace Twinglow.Game.Play;

/// <summary>The bulbs' shared speed, one per mode.</summary>
public abstract class BulbBase<TMode> : Behaviour where TMode : IMode
{
    public static float MovementSpeed;
}
