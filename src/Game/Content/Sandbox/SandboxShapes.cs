using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>Small helpers for building the sandbox out of procedural shapes.</summary>
static class SandboxShapes
{
    /// <summary>A gable roof: a prism of <paramref name="size"/> (width x, ridge height y, depth
    /// z) with its eaves at y = 0 and the ridge along z.</summary>
    public static Mesh Gable(Vector3 size)
    {
        var b = new MeshBuilder();
        float w = size.X / 2, h = size.Y, d = size.Z / 2;
        Vector3 leftEave = new(-w, 0, 0), rightEave = new(w, 0, 0), ridge = new(0, h, 0);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eave = side < 0 ? leftEave : rightEave;
            var normal = Vector3.Normalize(new Vector3(side * h, w, 0));
            b.AddQuad(b.AddVertex(eave + new Vector3(0, 0, -d), normal), b.AddVertex(eave + new Vector3(0, 0, d), normal),
                b.AddVertex(ridge + new Vector3(0, 0, d), normal), b.AddVertex(ridge + new Vector3(0, 0, -d), normal));
        }
        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var normal = new Vector3(0, 0, end);
            var offset = new Vector3(0, 0, end * d);
            b.AddTriangle(b.AddVertex(leftEave + offset, normal), b.AddVertex(rightEave + offset, normal), b.AddVertex(ridge + offset, normal));
        }
        return b.Build("gable");
    }

    /// <summary>A child object of <paramref name="parent"/> drawing <paramref name="mesh"/>.</summary>
    public static SceneObject Part(World world, Transform parent, string name, Mesh mesh, Material material, Vector3 position,
        Quaternion? rotation = null, Vector3? scale = null, bool isStatic = false)
    {
        var part = world.Create(name, parent);
        part.Transform.LocalPosition = position;
        if (rotation is { } r) part.Transform.LocalRotation = r;
        if (scale is { } s) part.Transform.LocalScale = s;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return part;
    }

    /// <summary>Turns an upright shape (axis y) to lie along z.</summary>
    public static Quaternion AlongZ { get; } = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>Turns an upright shape (axis y) to lie along x.</summary>
    public static Quaternion AlongX { get; } = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
}
