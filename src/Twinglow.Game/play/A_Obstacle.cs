/*
 * Destroys its own object once it lies more than 8 units below the main camera, so obstacles left
 * behind don't pile up.
 */
namespace Twinglow.Game.Play;

public sealed class A_Obstacle : Behaviour
{
    private const float BelowCamera = 8f;

    private GameObject? cam;

    public override void Start() => cam = Find(ObjectNames.MainCamera);

    public override void Update()
    {
        if (cam && Transform.Position.Y < cam!.Transform.Position.Y - BelowCamera) Destroy(GameObject);
    }
}
