using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Course;

public sealed class C_WallAbility : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private GameObject? Follower;
    private float Direction;
    private float Angle;
    private Vector3 TargetPos;

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        Follower = FindWithTag(GameTags.Follower);
        WallMotion.SetUp(GameObject, SR, out Direction, out Angle);
    }

    public override void Update()
    {
        if (!WallMotion.IsActive(Transform, Follower)) return;
        int level = Prefs.GetInt(PrefKeys.SelectedClassicLevel);
        float slideFactor = level / 3 + 5;
        float turnFactor = level / 4 + 5;
        WallMotion.Move(GameObject, SR, Direction, Angle, slideFactor, turnFactor, Time.DeltaTime, ref TargetPos);
    }
}
