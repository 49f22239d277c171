namespace Twinglow.Engine;

/// <summary>Small float helpers shared by the behaviours.</summary>
public static class Mathf
{
    /// <summary>The value limited to [0, 1].</summary>
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>The value limited to [min, max].</summary>
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>Linear interpolation with the factor clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The current value moved toward the target by at most maxDelta, landing on it exactly when within reach.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    /// <summary>Nearest whole number, exact halves going to the even neighbour.</summary>
    public static float RoundToEven(float v) => MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>Width ÷ height × 100, rounded half-to-even, ÷ 100, all in single precision.</summary>
    public static float AspectValue(int width, int height)
    {
        float percent = (float)width / height * 100f;
        return RoundToEven(percent) / 100f;
    }

    /// <summary>Radians per degree.</summary>
    public static float Deg2Rad => MathF.PI / 180f;

    /// <summary>A rotation of the given degrees about the depth axis.</summary>
    public static Quaternion RotationZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    /// <summary>The angle about the depth axis, in degrees, of a rotation that turns only about it.</summary>
    public static float AngleZ(Quaternion q)
    {
        float siny = 2f * (q.W * q.Z + q.X * q.Y);
        float cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(siny, cosy) / Deg2Rad;
    }
}
