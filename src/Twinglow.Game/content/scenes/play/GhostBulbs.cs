/*
 * Adds two hidden ghost bulbs under one root and gives that root the GhostRider matching the mode.
 * Add creates the bulbs first, because Ride hands their renderers to the rider.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Replays;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The ghost bulbs of the modes that ride them: two faint bulbs just outside the lanes, under the real bulbs.</summary>
public static class GhostBulbs
{
    /// <summary>How far outside a lane's middle a ghost rides.</summary>
    public const float Offset = 0.95f;
    /// <summary>
    /// Works out to 8: under the bulbs at 10 and their trails at 9.
    /// </summary>
    public const int Order = BulbTemplates.BulbSortingOrder - 2;

    public static void Add(SceneBuilder b, Mode mode)
    {
        var root = b.Add("Ghost", Vector3.Zero);
        var left = Bulb(root, ObjectNames.GhostBulb1, -(Levels.CourseLayout.LaneX + Offset));
        var right = Bulb(root, ObjectNames.GhostBulb2, Levels.CourseLayout.LaneX + Offset);
        // Daily shares the rider type of ArcadeMode. A mode without a case gets the bulbs but no
        // rider, so nothing here drives them.
        switch (mode)
        {
            case Mode.Chapters: Ride(root.AddComponent<GhostRider<ChaptersMode>>(), left, right); break;
            case Mode.Classic: Ride(root.AddComponent<GhostRider<ClassicMode>>(), left, right); break;
            case Mode.Daily: Ride(root.AddComponent<GhostRider<ArcadeMode>>(), left, right); break;
        }
    }

    private static void Ride<TMode>(GhostRider<TMode> rider, SpriteRenderer left, SpriteRenderer right) where TMode : IMode =>
        (rider.Left, rider.Right) = (left, right);

    private static SpriteRenderer Bulb(GameObject root, string name, float x)
    {
        var sr = Kit.Sprite(Kit.Child(root, name, new Vector3(x, 0f, 0f)), SpriteNames.BulbDefault,
            new Vector2(BulbTemplates.BulbSize, BulbTemplates.BulbSize), Color.White, Order);
        // Disabled at creation, so a ghost stays unseen until its renderer is switched on.
        sr.Enabled = false;
        return sr;
    }
}
