namespace Twinglow.Game.Play;

public sealed class A_Obstacle : Behaviour
{
    private const float BelowCamera = 8f;

    private GameObject? Cam;

    public override void Start() => Cam = Find(ObjectNames.MainCamera);

    public override void Update()
    {
        if (Cam && Transform.Position.Y < Cam!.Transform.Position.Y - BelowCamera) Destroy(GameObject);
    }
}
