using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Play;
using static Twinglow.Game.Content.Kit;

namespace Twinglow.Game.Content;

/// <summary>Adds the bulb controller, the colour controller and the tap control of a mode to a game scene.</summary>
public static class PlayObjects
{
    public const string BulbControllerName = "Bulb Controller";
    public const string ColorControllerName = "Color Controller";
    public const string AmbientParticlesName = "Ambient Particles";
    public const string TapControlName = "Tap Control";

    private static readonly Material Ambient = new("Ambient Sparkles", "sparkles");

    /// <summary>All three; the ambient sparkles ride on <paramref name="camera"/> so they stay in view.</summary>
    public static PlayObjectSet Add(SceneBuilder b, Mode mode, GameObject camera)
    {
        var (bc, bsc, pc) = AddBulbController(b, mode);
        var cc = AddColorController(b, mode, camera);
        var tap = AddTapControl(b, mode);
        return new PlayObjectSet(bc, bsc, pc, cc, tap);
    }

    /// <summary>"Bulb Controller": the bulb pair, the skin templates of the mode and the trail materials.</summary>
    public static (BulbController, BulbSkinController, ParticleController) AddBulbController(SceneBuilder b, Mode mode)
    {
        var o = new GameObject(BulbControllerName);
        var bc = o.AddComponent<BulbController>();
        var bsc = o.AddComponent<BulbSkinController>();
        bsc.Balls = BulbTemplates.Balls(mode);
        var pc = o.AddComponent<ParticleController>();
        pc.Particles = [.. TrailMaterials.All];
        b.Add(o);
        return (bc, bsc, pc);
    }

    /// <summary>"Color Controller" with the mode's palette; its tinted sparkles hang in the middle of the camera's view.</summary>
    public static ColorController AddColorController(SceneBuilder b, Mode mode, GameObject camera)
    {
        var sparkles = Child(camera, AmbientParticlesName, new Vector3(0f, 0f, -camera.Transform.Position.Z));
        var ps = Particles(sparkles, max: 48, rate: 6f, lifetime: 6f, speed: 1.1f, size: 0.12f, order: -10, material: Ambient);

        var o = new GameObject(ColorControllerName);
        var cc = o.AddComponent<ColorController>();
        cc.Colors = Palettes.For(mode);
        cc.PS = ps;
        b.Add(o);
        return cc;
    }

    /// <summary>"Tap Control": the mode's tap behaviour with its tap sound.</summary>
    public static Behaviour AddTapControl(SceneBuilder b, Mode mode)
    {
        var o = new GameObject(TapControlName);
        o.AddComponent<AudioSource>().Clip = Sounds.Tap;
        var tap = ModeRules.For(mode).AddTapControl(o);
        b.Add(o);
        return tap;
    }
}
