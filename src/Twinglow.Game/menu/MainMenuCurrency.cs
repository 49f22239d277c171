/*
 * Rereads the stored coins on every fixed step and rewrites the label, so a changed balance shows
 * without anyone notifying it.
 */
namespace Twinglow.Game.Menu;

/// <summary>The coin balance on the menu.</summary>
public sealed class MainMenuCurrency : Behaviour
{
    private TextLabel TextComponent { get => Need(field); set; }

    private readonly NumberText balanceText = new();

    public override void Start() => TextComponent = GameObject.Require<TextLabel>();

    public override void FixedUpdate()
    {
        TextComponent.Text = balanceText.Of(SafePrefs.Coins(Prefs));
    }
}
