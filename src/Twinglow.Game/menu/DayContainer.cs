namespace Twinglow.Game.Menu;

/// <summary>The day slots of the daily reward: reached days in their colours, the rest grey, all fading with the container.</summary>
public sealed class DayContainer : Behaviour
{
    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 1f);

    public Color[] Colors { get => Need(field); set; }
    /// <summary>One mark per slot, in slot order, shown on the slots the stored day count has reached; optional.</summary>
    public GameObject[] ClaimedMarks { get; set; } = [];
    private SpriteRenderer SR { get => Need(field); set; }
    private UIImage[] ChildrenImages { get => Need(field); set; }
    /// <summary>Each slot's further labels (its amount, today's tag), which fade with its first one.</summary>
    private UIText[][] SlotLabels { get => Need(field); set; }
    private int loginDayCount;

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        ChildrenImages = GameObject.GetComponentsInChildren<UIImage>();
        if (Colors.Length < ChildrenImages.Length)
            throw new InvalidOperationException($"DayContainer on \"{GameObject.Name}\": {ChildrenImages.Length} day slots but only {Colors.Length} colours");
        SlotLabels = new UIText[ChildrenImages.Length][];
        for (int i = 0; i < ChildrenImages.Length; i++)
            SlotLabels[i] = ChildrenImages[i].GameObject.GetComponentsInChildren<UIText>(includeInactive: true);
        ColourSlots();
    }

    /// <summary>The colouring pass: the first slots up to the stored day count in their colours, the rest grey.</summary>
    public void ColourSlots()
    {
        loginDayCount = 0;
        for (int i = 0; i < ChildrenImages.Length; i++)
        {
            bool reached = loginDayCount < Prefs.GetInt(PrefKeys.LoginDayCount);
            if (reached)
            {
                ChildrenImages[i].Color = Colors[loginDayCount];
                loginDayCount++;
            }
            else
            {
                ChildrenImages[i].Color = Grey;
            }
            if (i < ClaimedMarks.Length) ClaimedMarks[i].SetActive(reached);
        }
    }

    public override void FixedUpdate()
    {
        float alpha = SR.Color.A;
        for (int i = 0; i < ChildrenImages.Length; i++)
        {
            var image = ChildrenImages[i];
            image.Color = image.Color.WithAlpha(alpha);
            var label = FirstUIText(image.Transform);
            if (label is not null) label.Color = label.Color.WithAlpha(alpha);
            foreach (var other in SlotLabels[i]) other.Color = other.Color.WithAlpha(alpha);
        }
    }

    // Depth first over active objects, like a component search, without allocating an enumerator per step.
    private static UIText? FirstUIText(Transform t)
    {
        var own = t.GameObject.GetComponent<UIText>();
        if (own is not null) return own;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var found = FirstUIText(child);
            if (found is not null) return found;
        }
        return null;
    }
}
