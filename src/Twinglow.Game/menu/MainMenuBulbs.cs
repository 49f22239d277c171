namespace Twinglow.Game.Menu;

/// <summary>Places a menu bulb of the equipped skin here, and a new one whenever the equipped skin changes.</summary>
public sealed class MainMenuBulbs : Behaviour
{
    public Template[] Bulbs { get => Need(field); set; }

    // No text at all until the first bulb is placed, so even an empty stored skin counts as a change.
    private string? currentSkin;

    public override void Start()
    {
        if (Bulbs.Length != Skins.Names.Length)
            throw new InvalidOperationException($"MainMenuBulbs on \"{GameObject.Name}\": Bulbs holds {Bulbs.Length} templates, one per skin ({Skins.Names.Length}) is needed");
    }

    public override void Update()
    {
        var skin = Prefs.GetString(PrefKeys.Skin);
        if (skin == currentSkin) return;
        currentSkin = skin;
        int index = Skins.IndexOf(skin);
        if (index < 0) return;
        Instantiate(Bulbs[index], Transform.Position, Transform.Rotation);
    }
}
