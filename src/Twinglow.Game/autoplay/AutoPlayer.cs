namespace Twinglow.Game.Autoplay;

/// <summary>
/// Plays the game the way a player would, only by touching the screen. Before each frame it looks at the
/// nearest wall ahead of each bulb (where a moving wall will end up, not where it is), and when the bulb has
/// the wrong colour for it, taps that half of the screen after a short reaction time. On end screens it goes
/// on to the next level, retries a lost one and declines continue offers.
/// </summary>
public sealed class AutoPlayer
{
    private const int LeftFinger = 6;
    private const int RightFinger = 7;
    private const int ButtonFinger = 8;
    private const float ButtonPause = 1f;

    private static readonly string[] EndScreenButtons = [ObjectNames.NextLevelButton, ObjectNames.NoButton, ObjectNames.RetryButton];

    private readonly GameRuntime runtime;
    private readonly float reactionTime;
    private readonly Side left = new(LeftFinger, 0.25f, ObjectNames.Bulb1);
    private readonly Side right = new(RightFinger, 0.75f, ObjectNames.Bulb2);
    private bool buttonHeld;
    private float sinceButton = ButtonPause;

    public AutoPlayer(GameRuntime runtime, float reactionTime = 0.12f)
    {
        this.runtime = runtime;
        this.reactionTime = reactionTime;
    }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    private sealed class Side(int finger, float screenX, string bulbName)
    {
        public readonly int Finger = finger;
        public readonly float ScreenX = screenX;
        public readonly string BulbName = bulbName;
        public bool Held;
        public float Waited;
    }

    /// <summary>Looks at the scene and sets this frame's touches; call it before each tick.</summary>
    public void BeforeFrame(float frameTime)
    {
        if (runtime.ActiveSceneName == SceneNames.Main) return;
        Steer(left, frameTime);
        Steer(right, frameTime);
        PressEndScreenButtons(frameTime);
    }

    private void Steer(Side side, float frameTime)
    {
        var screen = runtime.Screen;
        var at = new Vector2(screen.Width * side.ScreenX, screen.Height * 0.5f);
        if (side.Held)
        {
            runtime.Input.SetFinger(side.Finger, false, at);
            side.Held = false;
            return;
        }
        var bulb = runtime.Find(side.BulbName);
        var sr = bulb?.GetComponent<SpriteRenderer>();
        if (bulb is null || sr is null || NeedsWhite(bulb) is not { } white || white == sr.Color.Matches(Color.White))
        {
            side.Waited = 0f;
            return;
        }
        side.Waited += frameTime;
        if (side.Waited < reactionTime) return;
        runtime.Input.SetFinger(side.Finger, true, at);
        side.Held = true;
        side.Waited = 0f;
        Taps++;
    }

    /// <summary>Whether the nearest wall ahead of the bulb is white; null when nothing is ahead.</summary>
    private bool? NeedsWhite(GameObject bulb)
    {
        var p = bulb.Transform.Position;
        float r = bulb.GetComponent<CircleCollider2D>()?.WorldRadius ?? 0.5f;
        GameObject? nearest = null;
        float nearestBottom = float.MaxValue;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag != GameTags.Wall && o.Name != ObjectNames.FinishLine) continue;
            if (!o.ActiveInHierarchy || o.GetComponent<BoxCollider2D>() is not { Enabled: true } box) continue;
            var (x, y, halfW, halfH) = Forecast(o, box);
            if (MathF.Abs(x - p.X) >= halfW + r || y + halfH <= p.Y - r) continue;
            float bottom = y - halfH;
            if (bottom < nearestBottom)
            {
                nearestBottom = bottom;
                nearest = o;
            }
        }
        return nearest?.GetComponent<SpriteRenderer>() is { } wall ? wall.Color.Matches(Color.White) : null;
    }

    /// <summary>The wall's box where it will stand when the bulbs reach it, as an axis-aligned extent.</summary>
    private static (float x, float y, float halfW, float halfH) Forecast(GameObject wall, BoxCollider2D box)
    {
        var centre = box.WorldCenter;
        float angle = wall.Transform.AngleZ;
        float x = centre.X;
        if (TargetOf(wall) is { } target)
        {
            x = target.x;
            angle = target.angle;
        }
        var h = box.HalfExtents;
        float rad = angle * Mathf.Deg2Rad;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        return (x, centre.Y, c * h.X + s * h.Y, s * h.X + c * h.Y);
    }

    private static (float x, float angle)? TargetOf(GameObject wall)
    {
        if (wall.GetComponent<WallAbility>() is { IsSetUp: true } a) return (a.TargetX, a.TargetAngle);
        if (wall.GetComponent<C_WallAbility>() is { IsSetUp: true } c) return (c.TargetX, c.TargetAngle);
        if (wall.GetComponent<A_WallAbility>() is { IsSetUp: true } r) return (r.TargetX, r.TargetAngle);
        return null;
    }

    private void PressEndScreenButtons(float frameTime)
    {
        sinceButton += frameTime;
        if (buttonHeld)
        {
            runtime.Input.SetFinger(ButtonFinger, false, default);
            buttonHeld = false;
            return;
        }
        if (sinceButton < ButtonPause || runtime.MainCamera is not { } camera) return;
        foreach (var name in EndScreenButtons)
        {
            if (runtime.Find(name) is not { } button || button.GetComponent<BoxCollider2D>() is null) continue;
            runtime.Input.SetFinger(ButtonFinger, true, camera.WorldToScreen(button.Transform.Position));
            buttonHeld = true;
            sinceButton = 0f;
            return;
        }
    }
}
