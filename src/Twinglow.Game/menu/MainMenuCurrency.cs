using Twinglow.Engine;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Menu;

/// <summary>The coin balance on the menu.</summary>
public sealed class MainMenuCurrency : Behaviour
{
    private TextLabel TextComponent { get => Need(field); set; }

    // The label text is rebuilt only when the balance changes.
    private int ShownBalance;
    private bool Shown;

    public override void Start() => TextComponent = GameObject.Require<TextLabel>();

    public override void FixedUpdate()
    {
        int balance = Prefs.GetInt(PrefKeys.Currency);
        if (Shown && balance == ShownBalance) return;
        TextComponent.Text = balance.ToString();
        ShownBalance = balance;
        Shown = true;
    }
}
