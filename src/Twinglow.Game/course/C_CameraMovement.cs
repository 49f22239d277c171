namespace Twinglow.Game.Course;

/// <summary>The classic camera, which also saves a screenshot when the space key goes down.</summary>
public sealed class C_CameraMovement : CameraMovementBase<ClassicMode>
{
    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        SafePrefs.AddCount(Prefs, PrefKeys.ScreenshotCount);
        int count = SafePrefs.Count(Prefs, PrefKeys.ScreenshotCount);
        Device.CaptureScreen("Screenshot" + count + ".png");
    }
}
