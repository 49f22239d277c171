namespace Twinglow.Game.Content;

/// <summary>
/// The pieces every builder composes its objects from. Each adds one thing and hands it back, so a builder reads
/// as a list of what stands on the screen. Positions are local to the parent.
/// </summary>
public abstract class Kit
{
    /// <summary>A detached object at <paramref name="at"/>, for a tree that is added to the scene later.</summary>
    public static GameObject Node(string name, Vector3 at)
    {
        var o = new GameObject(name);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>A new child of <paramref name="parent"/>, after its other children.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 at) => parent.AddChild(Node(name, at));

    /// <summary>The existing child called <paramref name="name"/>; a builder that asks for a missing one has a mistake.</summary>
    public static GameObject Find(GameObject parent, string name)
    {
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            if (parent.Transform.GetChild(i).GameObject.Name == name) return parent.Transform.GetChild(i).GameObject;
        throw new InvalidOperationException($"\"{parent.Name}\" has no child named \"{name}\"");
    }

    public static SpriteRenderer Sprite(GameObject on, string sprite, Vector2 size, Color color, int order = 0)
    {
        var sr = on.AddComponent<SpriteRenderer>();
        (sr.Sprite, sr.Size, sr.Color, sr.SortingOrder) = (sprite, size, color, order);
        return sr;
    }

    /// <summary>A child that only shows a sprite; it is named after the sprite.</summary>
    public static SpriteRenderer Decor(GameObject parent, string sprite, Vector3 at, Vector2 size, Color color, int order = 0) =>
        Sprite(Child(parent, sprite, at), sprite, size, color, order);

    public static UIImage Image(GameObject on, string sprite, Vector2 size, Color color, int order = 0)
    {
        var image = on.AddComponent<UIImage>();
        (image.Sprite, image.Size, image.Color, image.SortingOrder) = (sprite, size, color, order);
        return image;
    }

    /// <summary>A text on the object itself; without an order it keeps the label's own.</summary>
    public static T Label<T>(GameObject on, string text, float size, Color color, int? order = null) where T : TextLabel, new()
    {
        var label = on.AddComponent<T>();
        (label.Text, label.FontSize, label.Color) = (text, size, color);
        if (order is { } o) label.SortingOrder = o;
        return label;
    }

    public static TextLabel Label(GameObject on, string text, float size, Color color, int? order = null) =>
        Label<TextLabel>(on, text, size, color, order);

    /// <summary>A child that only shows a text.</summary>
    public static T Text<T>(GameObject parent, string name, string text, Vector3 at, float size, Color color, int? order = null)
        where T : TextLabel, new() => Label<T>(Child(parent, name, at), text, size, color, order);

    public static TextLabel Text(GameObject parent, string name, string text, Vector3 at, float size, Color color, int? order = null) =>
        Text<TextLabel>(parent, name, text, at, size, color, order);

    /// <summary>A particle system with its renderer; <paramref name="rate"/> is particles per second.</summary>
    public static ParticleSystem Particles(GameObject on, int max, float rate, float lifetime, float speed, float size, int order,
        Material? material = null)
    {
        var ps = on.AddComponent<ParticleSystem>();
        (ps.MaxParticles, ps.EmissionRate, ps.Lifetime, ps.StartSpeed, ps.StartSize) = (max, rate, lifetime, speed, size);
        var renderer = on.AddComponent<ParticleSystemRenderer>();
        (renderer.Material, renderer.SortingOrder) = (material, order);
        return ps;
    }

    public static BoxCollider2D Collider(GameObject on, Vector2 size)
    {
        var box = on.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>Makes an object answer a press: a collider of <paramref name="size"/>, the press pop and its sound.</summary>
    public static GameObject Pressable(GameObject on, Vector2 size, AudioClip sound)
    {
        Collider(on, size);
        on.AddComponent<Animator>();
        on.AddComponent<AudioSource>().Clip = sound;
        return on;
    }

    /// <summary>
    /// A button under <paramref name="parent"/> (detached when null): a face sprite that pops and sounds when pressed.
    /// Its label and icon are the caller's, as each screen styles them its own way.
    /// </summary>
    public static GameObject Button(GameObject? parent, string name, Vector3 at, Vector2 size, Color color,
        string sprite = SpriteNames.Button, int order = 0, AudioClip? sound = null)
    {
        var button = parent is null ? Node(name, at) : Child(parent, name, at);
        Sprite(button, sprite, size, color, order);
        return Pressable(button, size, sound ?? Sounds.Click);
    }
}
