namespace Twinglow.Engine;

/// <summary>
/// What one recorded frame held: the time step, whether an advert froze it, the pointer, and how many touches,
/// actions and advert events it has (read them through <see cref="ReplayFrames"/>).
/// </summary>
public struct ReplayFrame
{
    /// <summary>The seconds the host passed to <see cref="GameRuntime.Tick"/>.</summary>
    public float Elapsed { readonly get; internal set; }

    /// <summary>True when an advert covered the game, so the frame ran no input and no game time.</summary>
    public bool Frozen { readonly get; internal set; }

    /// <summary>Whether the pointer hovered over the screen.</summary>
    public bool HasPointer { readonly get; internal set; }

    /// <summary>Whether the pointer appeared or moved since the frame before.</summary>
    public bool PointerMoved { readonly get; internal set; }

    /// <summary>Where the pointer was, while <see cref="HasPointer"/>.</summary>
    public Vector2 PointerPosition { readonly get; internal set; }

    /// <summary>The keys that went down, one bit per <see cref="Key"/> value.</summary>
    public int KeyMask { readonly get; internal set; }

    /// <summary>Number of touches the frame reported.</summary>
    public int TouchCount { readonly get; internal set; }

    /// <summary>Number of actions the frame reported.</summary>
    public int ActionCount { readonly get; internal set; }

    /// <summary>Number of advert events (notifications, results, readiness answers) of the frame.</summary>
    public int AdvertCount { readonly get; internal set; }

    internal int TouchStart { readonly get; set; }
    internal int ActionStart { readonly get; set; }
    internal int AdvertStart { readonly get; set; }
}
