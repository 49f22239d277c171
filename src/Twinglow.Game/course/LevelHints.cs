using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Course;

/// <summary>
/// Teaches a tutorial level: shows the hint authored for the height the bulbs have reached up the level, a
/// little below them on a plate sized to it, fading one hint out before the next comes in. Once a bulb is gone the hint fades away.
/// </summary>
public sealed class LevelHints : Behaviour
{
    public LevelHint[] Hints { get; set; } = [];
    public TextLabel[] Lines { get; set; } = [];
    public SpriteRenderer Plate { get => Need(field); set; }
    public float BelowBulbs { get; set; } = HintLayout.BelowBulbs;
    public float FadeRate { get; set; } = HintLayout.FadeRate;

    private GameObject? bulb1;
    private GameObject? bulb2;
    private int shown = -1;
    private float alpha;

    public override void Start()
    {
        bulb1 = Find(ObjectNames.Bulb1);
        bulb2 = Find(ObjectNames.Bulb2);
        Apply();
    }

    public override void Update()
    {
        int wanted = -1;
        if (bulb1 && bulb2)
        {
            var bulb = bulb1!.Transform.Position;
            float level = Transform.Parent?.Position.Y ?? 0f;
            wanted = HintAt(bulb.Y - level);
            Transform.Position = new Vector3(0f, bulb.Y - BelowBulbs, Transform.Position.Z);
        }

        float step = Time.DeltaTime * FadeRate;
        if (wanted == shown)
        {
            if (shown >= 0) alpha = Mathf.MoveTowards(alpha, 1f, step);
        }
        else
        {
            alpha = Mathf.MoveTowards(alpha, 0f, step);
            if (alpha <= 0f) Show(wanted);
        }
        Apply();
    }

    private int HintAt(float height)
    {
        for (int i = 0; i < Hints.Length; i++)
            if (height >= Hints[i].From && height < Hints[i].To) return i;
        return -1;
    }

    private void Show(int hint)
    {
        shown = hint;
        for (int i = 0; i < Lines.Length; i++)
            Lines[i].Text = hint >= 0 && i < Hints[hint].Lines.Length ? Hints[hint].Lines[i] : "";
        if (hint < 0) return;
        var lines = Hints[hint].Lines;
        Plate.Size = HintLayout.PlateSize(lines);
        Plate.Transform.LocalPosition = new Vector3(0f, -HintLayout.PlateDrop(lines.Length), 0f);
    }

    private void Apply()
    {
        for (int i = 0; i < Lines.Length; i++)
        {
            Lines[i].Color = Lines[i].Color.WithAlpha(alpha);
            Lines[i].Enabled = alpha > 0f;
        }
        Plate.Color = HintLayout.PlateColor.WithAlpha(HintLayout.PlateColor.A * alpha);
        Plate.Enabled = alpha > 0f && shown >= 0;
    }
}
