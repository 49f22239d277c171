namespace Twinglow.Game.Menu;

/// <summary>Tells a tap on a level button from a drag of the menu that began on it.</summary>
public struct ButtonTap
{
    private Vector2 startTouchPos;
    private Vector2 endTouchPos;

    // A finger that leaves the button before lifting sends its release elsewhere: that press was a drag.
    private bool releasedHere;

    public void Press(InputState input, Camera camera)
    {
        startTouchPos = LevelButtons.FirstTouchWorld(input, camera, startTouchPos);
        releasedHere = false;
    }

    public void Release(InputState input, Camera camera)
    {
        endTouchPos = LevelButtons.FirstTouchWorld(input, camera, endTouchPos);
        releasedHere = true;
    }

    public readonly bool NotATap(InputState input) => LevelButtons.NotATap(input, releasedHere, startTouchPos, endTouchPos);
}
