namespace Twinglow.Engine;

/// <summary>Frame and physics-step timing as the behaviours see it.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Most seconds one frame may advance, however long the host stalled.</summary>
    public const float MaxCatchUp = 0.3333f;

    /// <summary>Seconds covered by the current frame, or the step length inside a physics step.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>The physics-step length, <see cref="FixedStep"/>.</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Game seconds since start (advanced at the start of each frame).</summary>
    public double Time { get; internal set; }

    /// <summary>Frames completed since start.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>The frame rate the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
