namespace Twinglow.Game.Course;

/// <summary>The play cameras' numbers: view sizes and distances of the two layouts, the tall layout's changes, shake and glide.</summary>
public static class CameraLayout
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
}
