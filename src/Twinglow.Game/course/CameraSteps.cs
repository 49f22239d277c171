namespace Twinglow.Game.Course;

/// <summary>Layout numbers and the follow, shake and glide steps shared by the three play cameras.</summary>
public static class CameraSteps
{
    public const int FrameRate = 60;
    public const float StandardDistance = 4f;
    public const float StandardSize = 8f;
    public const float TallDistance = 5f;
    public const float TallSize = 9.8f;
    public const float TallOverlayDrop = 0.4f;
    public const float TallScreenScale = 0.8f;
    public const float Depth = -10f;
    public const float ShakeDuration = 0.3f;
    public const float ShakeX = 0.2f;
    public const float ShakeY = 0.1f;
    public const float GlideRate = 10f;

    /// <summary>
    /// Frame rate, view size and the camera's distance above its target for the window's shape; true on a tall
    /// screen, which sees more of the course and wants its overlays lowered and its screens shrunk.
    /// </summary>
    public static bool SetUpView(GameTime time, ScreenInfo screen, Camera camera, out float distance)
    {
        time.TargetFrameRate = FrameRate;
        bool tall = TallLayout.Applies(Mathf.AspectValue(screen.Width, screen.Height));
        distance = tall ? TallDistance : StandardDistance;
        camera.OrthographicSize = tall ? TallSize : StandardSize;
        return tall;
    }

    public static void MoveDown(GameObject overlay)
    {
        var p = overlay.Transform.Position;
        overlay.Transform.Position = new Vector3(p.X, p.Y - TallOverlayDrop, p.Z);
    }

    public static void ScaleDown(GameObject[] screens)
    {
        foreach (var screen in screens) screen.Transform.LocalScale = new Vector3(TallScreenScale);
    }

    public static void Follow(Transform camera, GameObject target, float distance)
    {
        if (!target) return;
        camera.Position = new Vector3(0f, target.Transform.Position.Y + distance, Depth);
    }

    /// <summary>
    /// Jitters the camera once a frame for <paramref name="duration"/> seconds of frame time, then calls
    /// <paramref name="ended"/> so the camera can glide back. With "Reduce Motion" on the camera holds still; the
    /// draws are made all the same, so the rest of the run meets the same random numbers either way.
    /// </summary>
    public static IEnumerator Shake(Transform camera, IRandomSource random, IPreferenceStore prefs, GameTime time, float duration, Action ended)
    {
        float timePassed = 0f;
        float strength = Comfort.ReduceMotion(prefs) ? 0f : 1f;
        while (timePassed < duration)
        {
            ShakeStep(camera, random, strength);
            timePassed += time.DeltaTime;
            yield return null;
        }
        ended();
    }

    /// <summary>One jitter step, its offsets scaled by <paramref name="strength"/>; they add to wherever the last one left the camera.</summary>
    public static void ShakeStep(Transform camera, IRandomSource random, float strength)
    {
        float dx = random.Float(-ShakeX, ShakeX) * strength;
        float dy = random.Float(-ShakeY, ShakeY) * strength;
        var p = camera.Position;
        camera.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    public static void GlideBack(Transform camera, Vector3 startPos, float dt) =>
        camera.Position = Vector3.Lerp(camera.Position, startPos, MathF.Min(1f, dt * GlideRate));
}
