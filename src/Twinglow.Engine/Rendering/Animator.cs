namespace Twinglow.Engine;

/// <summary>
/// Plays short authored motions by trigger name: "Pop" and "Big Pop" pulse the object's drawn scale,
/// "Reload" fades a full-screen cover in and out. Other trigger names are recorded and play nothing.
/// </summary>
public sealed class Animator : Component
{
    private float elapsed;
    private float duration;

    /// <summary>The last trigger fired, or "" before any.</summary>
    public string LastTrigger { get; private set; } = "";

    /// <summary>How many triggers have been fired.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>Scale multiplier the host applies to the object and its children while drawing.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Opacity of a transition cover (0 when none is playing).</summary>
    public float CoverAlpha { get; private set; }

    /// <summary>True while the last trigger's motion plays.</summary>
    public bool IsPlaying => elapsed < duration;

    /// <summary>Fires a trigger by name and plays its motion from the beginning.</summary>
    public void SetTrigger(string name)
    {
        LastTrigger = name;
        TriggerCount++;
        elapsed = 0f;
        duration = name switch
        {
            "Pop" => 0.22f,
            "Big Pop" => 0.32f,
            "Reload" => 1.0f,
            _ => 0f,
        };
        Evaluate();
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        elapsed += dt;
        Evaluate();
    }

    private void Evaluate()
    {
        float t = duration > 0f ? Mathf.Clamp01(elapsed / duration) : 1f;
        float bump = MathF.Sin(t * MathF.PI);
        switch (LastTrigger)
        {
            case "Pop": Scale = 1f + 0.22f * bump; break;
            case "Big Pop": Scale = 1f + 0.35f * bump; break;
            case "Reload":
                // Covers the screen by 0.4 s, when the reload happens, and uncovers it afterwards.
                CoverAlpha = elapsed < 0.4f ? elapsed / 0.4f : elapsed < 0.55f ? 1f : Mathf.Clamp01(1f - (elapsed - 0.55f) / 0.45f);
                break;
        }
        if (!IsPlaying) { Scale = 1f; CoverAlpha = 0f; }
    }
}
