using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>
/// A scree slope rising away from the line, with a catch fence at its foot. In its own frame x
/// runs away from the track (the track's centre at x = 0), y up from the rail, z along the track.
/// The slope is solid. Where the fence holds, what falls comes to rest against it; where it has
/// been torn down (<c>open</c>), the ground at rail height is solid from the slope's foot across
/// the line and on down the far side, so what falls rolls across the track and away, and the line
/// is blocked for the few seconds the rocks take to cross it.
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

    /// <summary>How far the solid ground reaches past the track on the far side, in scene units,
    /// and how steeply it falls away there, in degrees, so rocks keep rolling off the line.</summary>
    const float RunOut = 26f, RunOutFall = 6f;

    /// <summary>Height of the slope's surface at <paramref name="x"/> units from the track.</summary>
    public static float SurfaceAt(float x) => (x - FootAt) * MathF.Tan(Angle * MathF.PI / 180f);

    public static SceneObject Build(PrefabKit kit, string name, Vector3 position, Quaternion rotation, Transform parent, float length, bool open)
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
        if (open) TornFence(decor, length);
        else Fence(decor, length);
        kit.Show(kit.Create("Decor", root.Transform), decor, isStatic: true);
        if (open) RunOutGround(kit, root, length);
        else
        {
            var fence = kit.Create("CatchFence", new Vector3(FenceAt, FenceHeight / 2 - 0.4f, 0), Quaternion.Identity, root.Transform);
            fence.AddComponent<BoxCollider>().Size = new Vector3(0.4f, FenceHeight + 0.8f, length + 4f);
        }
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

    /// <summary>Steel posts every four units, some bent flat, and only stubs of the mesh left
    /// between them: the fence that once held the scree has been torn down by it.</summary>
    static void TornFence(ModelBuilder m, float length)
    {
        int posts = Math.Max(2, (int)(length / 4f) + 2);
        float step = (length + 4f) / (posts - 1);
        for (int i = 0; i < posts; i++)
        {
            float z = -(length + 4f) / 2 + i * step;
            bool bent = i % 3 != 0;
            m.Box(new Vector3(0.16f, FenceHeight, 0.16f), new Vector3(FenceAt + (bent ? 0.9f : 0f), bent ? 0.5f : FenceHeight / 2, z), Paint.DarkSteel,
                new Vector3(0, 0, bent ? 70f : 0f));
            if (i % 4 == 0 && i + 1 < posts)
                m.Box(new Vector3(0.05f, 0.8f, step * 0.6f), new Vector3(FenceAt + 0.06f, 0.5f, z + step * 0.3f), HazardPaint.FenceMesh);
        }
    }

    /// <summary>Solid ground at rail height from the slope's foot across the track, then falling
    /// gently away on the far side. It is not drawn: the level's ground is.</summary>
    static void RunOutGround(PrefabKit kit, SceneObject root, float length)
    {
        const float thickness = 1f;
        var apron = kit.Create("Apron", new Vector3((FootAt - 6f) / 2, -thickness / 2, 0), Quaternion.Identity, root.Transform);
        apron.AddComponent<BoxCollider>().Size = new Vector3(FootAt + 6f, thickness, length + 8f);
        float fall = RunOutFall * MathF.PI / 180f;
        var away = kit.Create("RunOut", new Vector3(-6f - RunOut / 2 * MathF.Cos(fall), -RunOut / 2 * MathF.Sin(fall) - thickness / 2, 0),
            EulerMath.FromEuler(0, 0, RunOutFall), root.Transform);
        away.AddComponent<BoxCollider>().Size = new Vector3(RunOut, thickness, length + 8f);
    }
}
