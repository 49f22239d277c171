using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Flow;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Menu;

/// <summary>A skin in the shop, named after its skin: a press buys it when affordable and equips it when owned.</summary>
public sealed class BuyButton : Behaviour
{
    public const string Equipped = "EQUIPPED";
    public const string Equip = "EQUIP";

    private static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);
    private static readonly Color Overlay = new(1f, 1f, 1f, 0.8f);
    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.19f);

    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    public int Price;
    private SpriteRenderer SR { get => Need(field); set; }
    private SpriteRenderer BlockSR { get => Need(field); set; }
    public TextLabel EquipText { get => Need(field); set; }
    public TextLabel TextComponent { get => Need(field); set; }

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
            BlockSR.Color = Hidden;
            Transform.GetChild(2).GameObject.SetActive(false);
            Transform.GetChild(3).GameObject.SetActive(true);
            if (Prefs.GetString(PrefKeys.Skin) == GameObject.Name)
            {
                EquipText.Text = Equipped;
                SR.Color = Yellow;
            }
            else
            {
                EquipText.Text = Equip;
                SR.Color = Color.White;
            }
        }
        else if (SafePrefs.Coins(Prefs) < Price)
        {
            BlockSR.Color = Overlay;
            SR.Color = Dimmed;
        }
        else
        {
            BlockSR.Color = Hidden;
            SR.Color = Color.White;
        }
    }

    public override void OnPress()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);

        if (Prefs.GetInt(BoughtKey) == 0 && SafePrefs.SpendCoins(Prefs, Price))
        {
            Prefs.SetInt(BoughtKey, 1);
            SR.Color = Yellow;
        }

        if (Prefs.GetInt(BoughtKey) == 1 && Prefs.GetString(PrefKeys.Skin) != GameObject.Name)
        {
            foreach (var bulb in FindAllWithTag(GameTags.MainMenuBulb)) Destroy(bulb);
            Prefs.SetString(PrefKeys.Skin, GameObject.Name);
            Prefs.SetString(PrefKeys.Particle, GameObject.Name);
        }
    }
}
