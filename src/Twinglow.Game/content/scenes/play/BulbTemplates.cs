using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Play;
using static Twinglow.Game.Content.Kit;

namespace Twinglow.Game.Content;

/// <summary>The bulb of every skin for every mode, and the two remains a shattered bulb leaves behind.</summary>
public static class BulbTemplates
{
    public const float BulbSize = 1.1f;
    public const float ColliderRadius = 0.42f;
    public const int BulbSortingOrder = 10;

    private static readonly Template?[,] Cache = new Template?[Enum.GetValues<Mode>().Length, Persistence.Skins.Names.Length];
    private static readonly Lock CacheLock = new();

    /// <summary>Remains of a white bulb; tagged "Bulb" so that a reload clears them with the bulbs.</summary>
    public static readonly Template WhiteRemains = Remains("White Shattered Bulb", GameTags.Bulb, colored: false);

    /// <summary>Remains of a coloured bulb; tagged "Colored", and their shards follow the palette.</summary>
    public static readonly Template ColoredRemains = Remains("Colored Shattered Bulb", GameTags.Colored, colored: true);

    /// <summary>The bulb template of one skin with the mode's bulb behaviour, built once and shared.</summary>
    public static Template For(Mode mode, int skinIndex)
    {
        if ((uint)skinIndex >= (uint)SpriteNames.Bulbs.Length)
            throw new ArgumentOutOfRangeException(nameof(skinIndex), skinIndex, $"There are {SpriteNames.Bulbs.Length} skins");
        lock (CacheLock)
            return Cache[(int)mode, skinIndex] ??= Build(mode, skinIndex);
    }

    /// <summary>The seven bulb templates of a mode, in skin order.</summary>
    public static Template[] Balls(Mode mode)
    {
        var balls = new Template[SpriteNames.Bulbs.Length];
        for (int i = 0; i < balls.Length; i++) balls[i] = For(mode, i);
        return balls;
    }

    private static Template Build(Mode mode, int skin) => new($"{mode} Bulb {Persistence.Skins.Names[skin]}", root =>
    {
        root.Tag = GameTags.Bulb;
        Sprite(root, SpriteNames.Bulbs[skin], new Vector2(BulbSize, BulbSize), Color.White, BulbSortingOrder).Patterned = true;
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<CircleCollider2D>().Radius = ColliderRadius;
        root.AddComponent<Animator>();
        ModeRules.For(mode).AddBulb(root, WhiteRemains, ColoredRemains);

        // The trail sits on the bulb's centre so a spinning bulb does not swing it around.
        var trail = Child(root, "Trail", Vector3.Zero);
        Particles(trail, max: 40, rate: 40f, lifetime: 0.5f, speed: 0.35f, size: 0.24f, order: BulbSortingOrder - 1);
        trail.AddComponent<BulbParticleController>();
    });

    // Shards: (angle in degrees, distance from the centre, size, spin in degrees per second).
    // Fixed values, so every shatter looks alike and tests see the same tree.
    private static readonly (float Angle, float Distance, float Size, float Spin)[] Shards =
    [
        (8f, 0.22f, 0.34f, 420f),
        (47f, 0.16f, 0.26f, -300f),
        (81f, 0.27f, 0.30f, 510f),
        (124f, 0.19f, 0.36f, -460f),
        (158f, 0.25f, 0.24f, 260f),
        (203f, 0.14f, 0.32f, -540f),
        (239f, 0.28f, 0.28f, 380f),
        (272f, 0.18f, 0.38f, -220f),
        (311f, 0.24f, 0.25f, 490f),
        (342f, 0.15f, 0.30f, -350f),
    ];

    private static Template Remains(string name, string tag, bool colored) => new(name, root =>
    {
        root.Tag = tag;
        root.AddComponent<AudioSource>().Clip = Sounds.Shatter;
        var burst = root.AddComponent<PointEffector2D>();
        burst.Force = 90f;
        burst.Radius = 1.6f;
        root.AddComponent<ShatteredBulb>();

        // Coloured shards start in the palette colour of the moment; ShatteredBulb keeps them in step.
        var tint = colored ? ColorController.CurrentColor : Color.White;
        for (int i = 0; i < Shards.Length; i++)
        {
            var (angle, distance, size, spin) = Shards[i];
            float rad = angle * Mathf.Deg2Rad;
            var shard = Child(root, $"Shard {i + 1}", new Vector3(MathF.Cos(rad) * distance, MathF.Sin(rad) * distance, 0f));
            shard.Transform.LocalRotation = Mathf.RotationZ(angle * 2f);
            Sprite(shard, SpriteNames.Shard, new Vector2(size, size), tint, BulbSortingOrder - 1);
            var rb = shard.AddComponent<Rigidbody2D>();
            rb.Drag = 2.4f;
            rb.AngularVelocity = spin;
        }
    });
}
