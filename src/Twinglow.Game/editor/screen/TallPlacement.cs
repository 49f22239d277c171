namespace Twinglow.Game.Editor;

/// <summary>Moves a menu button to its tall-screen place, as the menu camera moves the home buttons beside it.</summary>
public sealed class TallPlacement : Behaviour
{
    public Vector3 TallPosition { get; set; }

    public override void Awake()
    {
        if (TallLayout.Applies(Screen.AspectValue)) Transform.Position = TallPosition;
    }
}
