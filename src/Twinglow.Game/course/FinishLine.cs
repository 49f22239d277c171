namespace Twinglow.Game.Course;

public sealed class FinishLine : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private int bulbCount;
    private bool bulbHit;

    public override void Start() => SR = GameObject.Require<SpriteRenderer>();

    public override void FixedUpdate()
    {
        if (WallSteps.Gone(Transform, SR, bulbHit, WallSteps.FinishLineSlideSpeed, Time.DeltaTime)) Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        bulbCount++;
        // Only the second bulb, once the first has crossed, lets the line fade.
        if (WallSteps.IsBulbOfColor(other, SR.Color) && bulbCount == 2) bulbHit = true;
    }
}
