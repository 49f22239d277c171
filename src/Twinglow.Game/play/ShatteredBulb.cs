/*
 * On start it plays the crash at a random pitch and leaves the point effector on for a fifth of a
 * second, while remains tagged as coloured follow the palette every frame.
 */
namespace Twinglow.Game.Play;

/// <summary>Remains of a shattered bulb: a crash of glass, a short outward burst, and palette-coloured shards if coloured.</summary>
public sealed class ShatteredBulb : Behaviour
{
    public const float BurstSeconds = 0.2f;

    private SpriteRenderer[] spriteComponents = [];
    private AudioSource AS { get => Need(field); set; }
    private PointEffector2D PE2D { get => Need(field); set; }

    private bool IsColored => GameObject.Tag == GameTags.Colored;

    public override void Start()
    {
        AS = GameObject.Require<AudioSource>();
        PE2D = GameObject.Require<PointEffector2D>();
        Sfx.Play(AS, Prefs, Random, 1f, 2.5f);
        // Collected once, so a shard added later would not be recoloured.
        if (IsColored) spriteComponents = GameObject.GetComponentsInChildren<SpriteRenderer>();
        StartCoroutine(Deactivate());
    }

    public override void Update()
    {
        if (!IsColored) return;
        foreach (var sr in spriteComponents) sr.Color = ColorController.CurrentColor;
    }

    private IEnumerator Deactivate()
    {
        yield return Wait.Seconds(BurstSeconds);
        // Only the push ends here; the shards stay, and Update goes on recolouring them.
        PE2D.Enabled = false;
    }
}
