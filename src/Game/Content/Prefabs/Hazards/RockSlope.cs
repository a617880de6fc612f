using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>
/// A scree slope rising away from the line, with a catch fence at its foot. In its own frame x
/// runs away from the track (the track's centre at x = 0), y up from the rail, z along the track.
/// The slope and the fence are solid, so what falls rolls down and comes to rest against the
/// fence, clear of the train.
/// </summary>
public static class RockSlope
{
    /// <summary>Distance of the catch fence from the track's centre, in scene units.</summary>
    public const float FenceAt = 4.6f;

    /// <summary>Distance of the slope's foot from the track's centre, in scene units.</summary>
    public const float FootAt = 4.8f;

    /// <summary>The slope's angle to the ground, in degrees.</summary>
    public const float Angle = 30f;

    /// <summary>How far the slope reaches from the track's centre, in scene units.</summary>
    public const float Reach = 22f;

    /// <summary>Height of the fence, in scene units.</summary>
    const float FenceHeight = 3f;

    /// <summary>Height of the slope's surface at <paramref name="x"/> units from the track.</summary>
    public static float SurfaceAt(float x) => (x - FootAt) * MathF.Tan(Angle * MathF.PI / 180f);

    public static SceneObject Build(PrefabKit kit, string name, Vector3 position, Quaternion rotation, Transform parent, float length)
    {
        var root = kit.Create(name, position, rotation, parent);
        float run = Reach - FootAt + 0.6f;
        float along = run / MathF.Cos(Angle * MathF.PI / 180f);
        float middle = FootAt - 0.6f + run / 2;
        var slope = kit.Create("Slope", new Vector3(middle, SurfaceAt(middle) - 0.5f, 0), EulerMath.FromEuler(0, 0, Angle), root.Transform);
        slope.AddComponent<BoxCollider>().Size = new Vector3(along, 1f, length);
        kit.Show(slope, new ModelBuilder().Box(new Vector3(along, 1f, length), Vector3.Zero, HazardPaint.Scree), isStatic: true);
        var decor = new ModelBuilder();
        var r = new Random(length > 0 ? (int)length : 1);
        for (int i = 0; i < 18; i++)
        {
            float x = FootAt + 2f + (float)r.NextDouble() * (Reach - FootAt - 2f);
            float z = ((float)r.NextDouble() - 0.5f) * (length + 8f);
            var size = new Vector3(1.2f, 0.8f, 1.1f) * (0.7f + (float)r.NextDouble() * 1.4f);
            decor.Sphere(size, new Vector3(x, SurfaceAt(x) + size.Y * 0.25f, z), Paint.Shade(HazardPaint.Scree, (float)r.NextDouble() * 0.2f - 0.14f));
        }
        decor.Box(new Vector3(4f, 6f, length + 6f), new Vector3(Reach + 1.4f, SurfaceAt(Reach) + 1f, 0), Paint.Shade(HazardPaint.Scree, -0.12f), new Vector3(0, 0, -8));
        Fence(decor, length);
        kit.Show(kit.Create("Decor", root.Transform), decor, isStatic: true);
        var fence = kit.Create("CatchFence", new Vector3(FenceAt, FenceHeight / 2 - 0.4f, 0), Quaternion.Identity, root.Transform);
        fence.AddComponent<BoxCollider>().Size = new Vector3(0.4f, FenceHeight + 0.8f, length + 4f);
        return root;
    }

    /// <summary>Steel posts every four units with a mesh between them.</summary>
    static void Fence(ModelBuilder m, float length)
    {
        int posts = Math.Max(2, (int)(length / 4f) + 2);
        float step = (length + 4f) / (posts - 1);
        for (int i = 0; i < posts; i++)
            m.Box(new Vector3(0.16f, FenceHeight, 0.16f), new Vector3(FenceAt, FenceHeight / 2, -(length + 4f) / 2 + i * step), Paint.DarkSteel);
        m.Box(new Vector3(0.05f, FenceHeight - 0.4f, length + 4f), new Vector3(FenceAt + 0.06f, FenceHeight / 2 + 0.1f, 0), HazardPaint.FenceMesh);
        m.Box(new Vector3(0.08f, 0.08f, length + 4f), new Vector3(FenceAt, FenceHeight, 0), Paint.Steel);
    }
}
