namespace Twinglow.Game.Menu;

/// <summary>Tells a tap on a level button from a drag of the menu that began on it.</summary>
public struct ButtonTap
{
    private Vector2 StartTouchPos;
    private Vector2 EndTouchPos;

    // A finger that leaves the button before lifting sends its release elsewhere: that press was a drag.
    private bool ReleasedHere;

    public void Press(InputState input, Camera camera)
    {
        StartTouchPos = LevelButtons.FirstTouchWorld(input, camera, StartTouchPos);
        ReleasedHere = false;
    }

    public void Release(InputState input, Camera camera)
    {
        EndTouchPos = LevelButtons.FirstTouchWorld(input, camera, EndTouchPos);
        ReleasedHere = true;
    }

    public readonly bool NotATap(InputState input) => LevelButtons.NotATap(input, ReleasedHere, StartTouchPos, EndTouchPos);
}
