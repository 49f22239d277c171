namespace Twinglow.Tests.Play;

/// <summary>A small game scene: camera, the mode's play objects, a score label and fake walls.</summary>
public sealed record PlayFixture(GameHarness Game, PlayObjectSet Play, TextLabel Score)
{
    public static readonly Color Red = new(1f, 0.2f, 0.3f, 1f);

    /// <summary>Boots the scene, starts the palette on <paramref name="palette"/> (one red entry by default) and makes the bulbs.</summary>
    public static PlayFixture Start(Mode mode, Action<SceneBuilder>? walls = null, Action<MemoryPreferenceStore>? setup = null,
        Color[]? palette = null, float initialSpeed = 5f, bool bulbs = true, string scene = "Test Scene")
    {
        PlayObjectSet? play = null;
        TextLabel? score = null;
        var game = GameHarness.WithScene(b =>
        {
            var camera = b.Add(ObjectNames.MainCamera, new Vector3(0f, 0f, -10f));
            camera.AddComponent<Camera>().OrthographicSize = 8f;
            play = PlayObjects.Add(b, mode, camera);
            play.ColorController.Colors = palette ?? [Red];
            var label = b.Add(ObjectNames.Score, new Vector3(0f, 6f, 0f));
            score = label.AddComponent<TextLabel>();
            label.AddComponent<Animator>();
            walls?.Invoke(b);
        }, scene, setup: p =>
        {
            p.SetString(PrefKeys.Skin, Skins.Default);
            p.SetString(PrefKeys.Particle, Skins.Default);
            p.SetInt(PrefKeys.Sfx, 1);
            setup?.Invoke(p);
        });
        var fixture = new PlayFixture(game, play!, score!);
        play!.ColorController.SetColor();
        if (bulbs)
        {
            play.BulbSkinController.SetSkin();
            play.BulbController.InstantiateBulbs();
            if (mode == Mode.Arcade) A_Bulb.MovementSpeed = initialSpeed;
        }
        return fixture;
    }

    /// <summary>A fake wall: tagged "Wall", a sprite of the given colour and a box across one lane (x -2 or 2) or both (x 0).</summary>
    public static GameObject Wall(SceneBuilder b, float x, float y, Color color, string name = "Wall", string tag = GameTags.Wall)
    {
        var wall = b.Add(name, new Vector3(x, y, 0f), tag);
        var sr = wall.AddComponent<SpriteRenderer>();
        sr.Color = color;
        sr.Size = new Vector2(x == 0f ? 8f : 3f, 0.4f);
        wall.AddComponent<BoxCollider2D>().Size = sr.Size;
        return wall;
    }

    public GameObject Bulb1 => Game.Object(ObjectNames.Bulb1);
    public GameObject Bulb2 => Game.Object(ObjectNames.Bulb2);

    public static SpriteRenderer Sprite(GameObject o) => o.Require<SpriteRenderer>();

    /// <summary>Gives a bulb the palette colour, as a tap would.</summary>
    public static void Colour(GameObject bulb) => Sprite(bulb).Color = ColorController.CurrentColor;

    public Vector2 Centre => new(Game.Screen.Width * 0.5f, Game.Screen.Height * 0.5f);
}
