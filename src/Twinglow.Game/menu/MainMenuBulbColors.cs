/*
 * Start checks the palette and takes the colour phase and spin direction from the bulb's x
 * position, then launches an endless coroutine that flips the sprite's colour, while Update turns
 * only objects bearing a moon name.
 */
namespace Twinglow.Game.Menu;

/// <summary>A menu bulb: alternates between two colours with a pop every second; the moon bulb also spins.</summary>
public sealed class MainMenuBulbColors : Behaviour
{
    public const string MoonBulb = "Moon Bulb";
    public const string MoonClone = "Moon(Clone)";

    public Color[] Colors { get => Need(field); set; }
    private SpriteRenderer SR { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private int rotationValue;

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        Anim = GameObject.Require<Animator>();
        if (Colors.Length < 2) throw new InvalidOperationException($"MainMenuBulbColors on \"{GameObject.Name}\": Colors needs two entries");
        float x = Transform.Position.X;
        // Preset to Colors[0], a right-hand bulb flips to Colors[1] first; the others keep their
        // sprite's own colour, which flips to Colors[0] first unless it already matches it.
        if (x > 0f) SR.Color = Colors[0];
        rotationValue = x < 0f ? -60 : 60;
        StartCoroutine(SwitchColor());
    }

    private IEnumerator SwitchColor()
    {
        while (true)
        {
            SR.Color = SR.Color.Matches(Colors[0]) ? Colors[1] : Colors[0];
            Anim.SetTrigger(AnimatorTriggers.Pop);
            yield return Wait.Seconds(1f);
        }
    }

    public override void Update()
    {
        if (GameObject.Name == MoonBulb || GameObject.Name == MoonClone)
            Transform.RotateZ(Time.DeltaTime * rotationValue);
    }
}
