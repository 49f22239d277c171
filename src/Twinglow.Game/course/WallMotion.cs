namespace Twinglow.Game.Course;

/// <summary>Set-up and per-frame motion of the moving walls, which the difficulty figures also plan with.</summary>
public static class WallMotion
{
    public const float SideX = 2.15f;
    public const float TurnedOver = 180f;
    public const float FallAngle = 90f;
    public const int HiddenFallOrder = -3;
    public const float ActivationDistance = 5f;

    /// <summary>Where the wall moves to and how far it turns, from its side of the course and its kind.</summary>
    public static void SetUp(GameObject wall, SpriteRenderer sr, out float direction, out float angle)
    {
        direction = 0f;
        angle = 0f;
        float x = wall.Transform.Position.X;
        if (x > 0f)
        {
            direction = -SideX;
            angle = TurnedOver;
        }
        if (x < 0f)
        {
            direction = SideX;
            angle = TurnedOver;
            return;
        }
        if (wall.Name != ObjectNames.FallWall) return;
        if (sr.SortingOrder == HiddenFallOrder)
        {
            // Hidden until the bulbs come near, then it falls into the right lane.
            sr.Enabled = false;
            angle = -FallAngle;
            direction = SideX;
        }
        else
        {
            angle = FallAngle;
            direction = -SideX;
        }
    }

    /// <summary>Active once the wall is less than five units above the follower.</summary>
    public static bool IsActive(Transform wall, GameObject? follower) =>
        follower && wall.Position.Y - follower!.Transform.Position.Y < ActivationDistance;

    /// <summary>One frame of motion towards the target x and angle, by the wall's kind.</summary>
    public static void Move(GameObject wall, SpriteRenderer sr, float direction, float angle,
        float slideFactor, float turnFactor, float dt, ref Vector3 targetPos)
    {
        switch (wall.Name)
        {
            case ObjectNames.SlideWall:
                Slide(wall.Transform, direction, slideFactor, dt, ref targetPos);
                break;
            case ObjectNames.RotateWall:
                Turn(wall.Transform, angle, turnFactor, dt);
                Slide(wall.Transform, direction, turnFactor, dt, ref targetPos);
                break;
            case ObjectNames.FallWall:
                sr.Enabled = true;
                Turn(wall.Transform, angle, turnFactor, dt);
                Slide(wall.Transform, direction, turnFactor, dt, ref targetPos);
                break;
        }
    }

    private static void Slide(Transform t, float direction, float factor, float dt, ref Vector3 targetPos)
    {
        var position = t.Position;
        targetPos = new Vector3(direction, position.Y, position.Z);
        t.Position = Vector3.Lerp(position, targetPos, MathF.Min(1f, dt * factor));
    }

    private static void Turn(Transform t, float angle, float factor, float dt) =>
        t.Rotation = Quaternion.Slerp(t.Rotation, Mathf.RotationZ(angle), MathF.Min(1f, dt * factor));
}
