/*
 * Update eases the sprite toward a point fixed in Start and drives its alpha, while FixedUpdate
 * tints it outside the main scene and keeps that alpha.
 */
namespace Twinglow.Game.Flow;

/// <summary>The notice that floats up from a button when no rewarded video is ready, fades in, fades out and goes.</summary>
public sealed class VideoNotAvailable : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private Vector3 targetPosition;

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        float rise = ActiveSceneName == SceneNames.Main ? 1f : 2f;
        targetPosition = Transform.Position + new Vector3(0f, rise, 0f);
    }

    public override void Update()
    {
        float factor = 5f * Time.DeltaTime;
        // Easing only creeps closer to the target, so the climb ends 0.2 short of it: with a rise
        // of 1, fading out starts past 0.8.
        if (Transform.Position.Y > targetPosition.Y - 0.2f)
        {
            SR.Color = Color.Lerp(SR.Color, SR.Color.WithAlpha(0f), factor);
        }
        else
        {
            Transform.Position = Mathf.Lerp(Transform.Position, targetPosition, factor);
            SR.Color = Color.Lerp(SR.Color, SR.Color.WithAlpha(1f), factor);
        }
        // Each fade step removes a fraction of the alpha, so a small cutoff ends the object.
        if (SR.Color.A < 0.08f) Destroy(GameObject);
    }

    public override void FixedUpdate()
    {
        if (ActiveSceneName != SceneNames.Main) SR.Color = ColorController.CurrentColor.WithAlpha(SR.Color.A);
    }
}
