using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Train;

/// <summary>
/// The locomotive's headlamp, switched as one object by the light button: a faint shaft of
/// light ahead of the buffer beam, and the light itself thrown down the line some way ahead,
/// so it lights the track, the lineside and what stands on the rails rather than washing out the
/// locomotive and the platform beside it.
/// </summary>
static class Headlamp
{
    /// <summary>How far ahead of the buffer beam the light falls, in scene units.</summary>
    public const float Throw = 18f;

    /// <summary>Length and end radius of the visible shaft, in scene units.</summary>
    const float ShaftLength = 26f, ShaftRadius = 3.2f;

    static readonly Material Shaft = new(Paint.Headlamp.WithAlpha(0.07f)) { Unlit = true };

    /// <summary>The switched object carries the light itself, where it falls; the shaft hangs
    /// back from it at the lamp on the buffer beam.</summary>
    public static SceneObject Build(PrefabKit kit, SceneObject body)
    {
        const float LampHeight = 1.9f, LightHeight = 1.3f;
        var lamp = kit.Create("Headlight", new Vector3(0, LightHeight, Throw), Quaternion.Identity, body.Transform);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Paint.Headlamp;
        light.Intensity = 1.9f;
        light.Range = 34f;
        // The cone's tip points along its +z axis, so it is turned about to open out ahead.
        var shaft = new ModelBuilder().Cone(ShaftRadius, ShaftLength, new Vector3(0, 0, -ShaftLength / 2), Color.White, 'z');
        var glow = kit.Create("Shaft", new Vector3(0, LampHeight - LightHeight, -Throw + 0.4f), EulerMath.FromEuler(-4f, 180f, 0), lamp.Transform);
        kit.Show(glow, shaft, Shaft);
        lamp.SetActive(false);
        return lamp;
    }
}
