using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Train;

/// <summary>
/// The locomotive's headlamp, switched as one object by the light button: a spot light on the
/// buffer beam that throws a cone down the line ahead, dipped a little so it lights the track,
/// the lineside and what stands on the rails (never the locomotive behind it or the platform
/// beside it), and a faint shaft of light along the cone, which shows in the dark and the fog.
/// </summary>
static class Headlamp
{
    /// <summary>How far the beam reaches, in scene units.</summary>
    public const float Reach = 80f;

    /// <summary>Full angles of the beam's edge and of its full-strength core, in degrees, and how
    /// far it is dipped below the line ahead.</summary>
    public const float Spread = 38f, Core = 20f, Dip = 5f;

    /// <summary>Length and end radius of the visible shaft, in scene units.</summary>
    const float ShaftLength = 26f, ShaftRadius = 3.2f;

    static readonly Material Shaft = new(Paint.Headlamp.WithAlpha(0.07f)) { Unlit = true };

    public static SceneObject Build(PrefabKit kit, SceneObject body)
    {
        var lamp = kit.Create("Headlight", new Vector3(0, 1.9f, 0.4f), EulerMath.FromEuler(Dip, 0, 0), body.Transform);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = Paint.Headlamp;
        light.Intensity = 2.2f;
        light.Range = Reach;
        light.SpotAngle = Spread;
        light.InnerSpotAngle = Core;
        // The cone's tip points along its +z axis, so it is turned about to open out ahead.
        var shaft = new ModelBuilder().Cone(ShaftRadius, ShaftLength, new Vector3(0, 0, -ShaftLength / 2), Color.White, 'z');
        var glow = kit.Create("Shaft", Vector3.Zero, EulerMath.FromEuler(0, 180f, 0), lamp.Transform);
        kit.Show(glow, shaft, Shaft);
        lamp.SetActive(false);
        return lamp;
    }
}
