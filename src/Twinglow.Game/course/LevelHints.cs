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

    private GameObject? Bulb1;
    private GameObject? Bulb2;
    private int Shown = -1;
    private float Alpha;

    public override void Start()
    {
        Bulb1 = Find(ObjectNames.Bulb1);
        Bulb2 = Find(ObjectNames.Bulb2);
        Apply();
    }

    public override void Update()
    {
        int wanted = -1;
        if (Bulb1 && Bulb2)
        {
            var bulb = Bulb1!.Transform.Position;
            float level = Transform.Parent?.Position.Y ?? 0f;
            wanted = HintAt(bulb.Y - level);
            Transform.Position = new Vector3(0f, bulb.Y - BelowBulbs, Transform.Position.Z);
        }

        float step = Time.DeltaTime * FadeRate;
        if (wanted == Shown)
        {
            if (Shown >= 0) Alpha = Mathf.MoveTowards(Alpha, 1f, step);
        }
        else
        {
            Alpha = Mathf.MoveTowards(Alpha, 0f, step);
            if (Alpha <= 0f) Show(wanted);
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
        Shown = hint;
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
            Lines[i].Color = Lines[i].Color.WithAlpha(Alpha);
            Lines[i].Enabled = Alpha > 0f;
        }
        Plate.Color = HintLayout.PlateColor.WithAlpha(HintLayout.PlateColor.A * Alpha);
        Plate.Enabled = Alpha > 0f && Shown >= 0;
    }
}
