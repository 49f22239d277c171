namespace Twinglow.Game.Menu;

/// <summary>A skin in the shop, named after its skin: a press buys it when affordable and equips it when owned.</summary>
public sealed class BuyButton : Behaviour
{
    public const string Equipped = "EQUIPPED";
    public const string Equip = "EQUIP";

    // The look of each state comes from the shop's style; left unset, a yellow face for the equipped skin and white ones.
    /// <summary>The face of the equipped skin.</summary>
    public Color EquippedFace { get; set; } = new(1f, 1f, 0f, 1f);
    /// <summary>The face of a skin that is owned, or affordable.</summary>
    public Color OwnedFace { get; set; } = Color.White;
    /// <summary>The face of a skin the balance cannot pay for, under <see cref="BlockOverlay"/>.</summary>
    public Color DimmedFace { get; set; } = new(1f, 1f, 1f, 0.19f);
    public Color BlockOverlay { get; set; } = new(1f, 1f, 1f, 0.8f);
    public Color ClearOverlay { get; set; } = new(1f, 1f, 1f, 0f);

    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    public int Price;
    private SpriteRenderer SR { get => Need(field); set; }
    private SpriteRenderer BlockSR { get => Need(field); set; }
    public TextLabel EquipText { get => Need(field); set; }
    public TextLabel TextComponent { get => Need(field); set; }

    /// <summary>The coins' sound of a purchase; optional.</summary>
    public AudioSource? PurchaseSound { get; set; }
    /// <summary>The sound of equipping a skin already owned; optional.</summary>
    public AudioSource? EquipSound { get; set; }
    /// <summary>A light over the card that a purchase flashes on and lets fade; optional.</summary>
    public SpriteRenderer? Flash { get; set; }
    public const float FlashSeconds = 0.45f;
    public const float FlashPeak = 0.7f;
    private float flashLeft;

    // Built once: the look reads it every physics step.
    private string BoughtKey { get => Need(field); set; }

    public override void Start()
    {
        AS = GameObject.Require<AudioSource>();
        Anim = GameObject.Require<Animator>();
        SR = GameObject.Require<SpriteRenderer>();
        BlockSR = Transform.GetChild(0).GameObject.Require<SpriteRenderer>();
        TextComponent.Text = Price.ToString();
        BoughtKey = PrefKeys.Bought(GameObject.Name);
    }

    public override void FixedUpdate()
    {
        if (Prefs.GetInt(BoughtKey) != 0)
        {
            BlockSR.Color = ClearOverlay;
            Transform.GetChild(2).GameObject.SetActive(false);
            Transform.GetChild(3).GameObject.SetActive(true);
            if (Prefs.GetString(PrefKeys.Skin) == GameObject.Name)
            {
                EquipText.Text = Equipped;
                SR.Color = EquippedFace;
            }
            else
            {
                EquipText.Text = Equip;
                SR.Color = OwnedFace;
            }
        }
        else if (SafePrefs.Coins(Prefs) < Price)
        {
            BlockSR.Color = BlockOverlay;
            SR.Color = DimmedFace;
        }
        else
        {
            BlockSR.Color = ClearOverlay;
            SR.Color = OwnedFace;
        }
    }

    public override void Update()
    {
        if (Flash is null || flashLeft <= 0f) return;
        flashLeft = MathF.Max(0f, flashLeft - Time.DeltaTime);
        Flash.Color = Flash.Color.WithAlpha(FlashPeak * flashLeft / FlashSeconds);
    }

    public override void OnPress()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);

        bool bought = false;
        if (Prefs.GetInt(BoughtKey) == 0 && SafePrefs.SpendCoins(Prefs, Price))
        {
            Prefs.SetInt(BoughtKey, 1);
            SafePrefs.AddCount(Stats, StatKeys.CoinsSpent, Price);
            SR.Color = EquippedFace;
            bought = true;
            Anim.SetTrigger(AnimatorTriggers.BigPop);
            Jingle.Play(PurchaseSound, Prefs);
            flashLeft = FlashSeconds;
        }

        if (Prefs.GetInt(BoughtKey) == 1 && Prefs.GetString(PrefKeys.Skin) != GameObject.Name)
        {
            foreach (var bulb in FindAllWithTag(GameTags.MainMenuBulb)) Destroy(bulb);
            Prefs.SetString(PrefKeys.Skin, GameObject.Name);
            Prefs.SetString(PrefKeys.Particle, GameObject.Name);
            if (!bought) Jingle.Play(EquipSound, Prefs);
        }
    }
}
