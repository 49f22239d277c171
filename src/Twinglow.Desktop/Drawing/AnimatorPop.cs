using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Desktop.Drawing;

/// <summary>The pops of animators, which scale how their object and everything under it is drawn.</summary>
internal static class AnimatorPop
{
    /// <summary>The pop of every animator on the way up to the root.</summary>
    public static float Of(Transform transform)
    {
        float scale = 1f;
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Animator>() is { } a) scale *= a.Scale;
        return scale;
    }
}
