using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>What runs beside the line: telegraph poles with their wires, and fences.</summary>
public static class LineSide
{
    /// <summary>Poles at <paramref name="bases"/> (world positions of their feet) with wires between them.</summary>
    public static ModelBuilder Poles(IReadOnlyList<Vector3> bases)
    {
        var m = new ModelBuilder();
        const float height = 7f;
        for (int i = 0; i < bases.Count; i++)
        {
            var b = bases[i];
            m.Cylinder(0.14f, height, b + new Vector3(0, height / 2, 0), Paint.Wood);
            var dir = Direction(bases, i);
            float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            m.Box(new Vector3(1.6f, 0.12f, 0.12f), b + new Vector3(0, height - 0.5f, 0), Paint.DarkWood, new Vector3(0, yaw, 0));
            if (i == 0) continue;
            var a = bases[i - 1];
            foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            {
                var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir)) * x;
                Wire(m, a + across + new Vector3(0, height - 0.45f, 0), b + across + new Vector3(0, height - 0.45f, 0));
            }
        }
        return m;
    }

    static Vector3 Direction(IReadOnlyList<Vector3> points, int i)
    {
        var d = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
        d.Y = 0;
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>A wire sagging a little in two straight halves.</summary>
    static void Wire(ModelBuilder m, Vector3 a, Vector3 b)
    {
        var middle = (a + b) / 2 - new Vector3(0, 0.35f, 0);
        Bar(m, a, middle, 0.03f, Paint.SignBlack);
        Bar(m, middle, b, 0.03f, Paint.SignBlack);
    }

    /// <summary>A thin box from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Bar(ModelBuilder m, Vector3 a, Vector3 b, float thickness, Color color) => Bar(m, a, b, thickness, color, UnitBar);

    static void Bar(ModelBuilder m, Vector3 a, Vector3 b, float thickness, Color color, Mesh unit)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 1e-3f) return;
        var rotation = Engine.Scenes.EulerMath.LookRotation(d / length, Vector3.UnitY);
        m.Add(unit, Matrix4x4.CreateScale(thickness, thickness, length) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) / 2), color);
    }

    static readonly Mesh UnitBar = MeshFactory.Box(Vector3.One);

    /// <summary>A fence's rail: its ends lie inside the posts it joins, so it has none.</summary>
    static readonly Mesh UnitRail = MeshFactory.Box(Vector3.One, BoxFaces.All & ~(BoxFaces.PositiveZ | BoxFaces.NegativeZ));

    /// <summary>A fence post: its foot stands in the ground, so it has no bottom.</summary>
    static readonly Mesh UnitPost = MeshFactory.Box(Vector3.One, BoxFaces.All & ~BoxFaces.Bottom);

    /// <summary>A post-and-rail fence through <paramref name="points"/> (world positions on the ground).</summary>
    public static ModelBuilder Fence(IReadOnlyList<Vector3> points, Color color)
    {
        var m = new ModelBuilder();
        for (int i = 0; i < points.Count; i++)
        {
            m.Add(UnitPost, ModelBuilder.Place(new Vector3(0.14f, 1.3f, 0.14f), points[i] + new Vector3(0, 0.55f, 0), default), color);
            if (i == 0) continue;
            foreach (float y in (ReadOnlySpan<float>)[0.45f, 0.95f])
                Bar(m, points[i - 1] + new Vector3(0, y, 0), points[i] + new Vector3(0, y, 0), 0.09f, Paint.Shade(color, 0.1f), UnitRail);
        }
        return m;
    }
}
