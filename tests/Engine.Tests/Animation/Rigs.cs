using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Animation;

/// <summary>Small bodies built to the rig names, for the animation tests.</summary>
internal static class Rigs
{
    public const float Frame = 1 / 60f;

    /// <summary>A sheep: root, "Body" 0.8 up, head and four legs under it.</summary>
    public static SceneObject Sheep(World world, string name = "Sheep")
    {
        var root = world.Create(name);
        var body = world.Create("Body", new Vector3(0, 0.8f, 0), root.Transform);
        world.Create("Head", new Vector3(0, 0.3f, 0.6f), body.Transform);
        foreach (var leg in BodyRig.Quadruped.Legs)
            world.Create(leg.Path.Split('/')[1], new Vector3(0.2f, -0.4f, 0.3f), body.Transform);
        return root;
    }

    public static Transform Part(SceneObject root, string path)
    {
        var t = root.Transform;
        foreach (var name in path.Split('/')) t = t.Find(name)!;
        return t;
    }

    public static void Run(World world, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Frame(Frame);
    }

    /// <summary>Signed pitch (rotation about x) of a local rotation, in degrees from −180 to 180.</summary>
    public static float Pitch(Transform t)
    {
        float x = t.LocalEulerAngles.X;
        return x > 180 ? x - 360 : x;
    }

    public static float Roll(Transform t)
    {
        float z = t.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }
}
