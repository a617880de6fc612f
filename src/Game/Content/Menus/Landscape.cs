using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Menus;

/// <summary>Scenery pieces shared by the menu screens' backdrops and the level map: trees, hills,
/// houses and a straight stretch of track, added to a model being baked.</summary>
static class Landscape
{
    public static readonly Color Grass = new(0.36f, 0.6f, 0.3f);
    public static readonly Color GrassDark = new(0.27f, 0.5f, 0.25f);
    static readonly Color Trunk = new(0.42f, 0.29f, 0.18f);
    static readonly Color Leaves = new(0.17f, 0.45f, 0.22f);
    static readonly Color LeavesLight = new(0.3f, 0.58f, 0.26f);
    static readonly Color Ballast = new(0.48f, 0.45f, 0.42f);
    static readonly Color Sleeper = new(0.36f, 0.26f, 0.18f);
    static readonly Color Rail = new(0.62f, 0.63f, 0.66f);

    /// <summary>A fir of <paramref name="height"/> scene units standing at <paramref name="foot"/>.</summary>
    public static void Fir(ModelBuilder m, Vector3 foot, float height, bool light = false) =>
        Fir(m, foot, height, light ? LeavesLight : Leaves);

    public static void Fir(ModelBuilder m, Vector3 foot, float height, Color leaves)
    {
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height * 0.12f, 0), new Vector3(height * 0.07f, height * 0.24f, height * 0.07f), Trunk);
        m.Add(Shapes.LowCone, foot + new Vector3(0, height * 0.45f, 0), new Vector3(height * 0.5f), leaves);
        m.Add(Shapes.LowCone, foot + new Vector3(0, height * 0.72f, 0), new Vector3(height * 0.36f, height * 0.45f, height * 0.36f), leaves);
    }

    /// <summary>A round tree: a trunk and a ball of leaves.</summary>
    public static void Oak(ModelBuilder m, Vector3 foot, float height)
    {
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height * 0.2f, 0), new Vector3(height * 0.09f, height * 0.4f, height * 0.09f), Trunk);
        m.Add(Shapes.LowSphere, foot + new Vector3(0, height * 0.62f, 0), new Vector3(height * 0.62f, height * 0.55f, height * 0.62f), LeavesLight);
    }

    /// <summary>A low round hill: a flattened half-buried sphere.</summary>
    public static void Hill(ModelBuilder m, Vector3 centre, float width, float height, Color color) =>
        m.Sphere(centre, new Vector3(width, height * 2, width * 0.8f), color);

    /// <summary>A house with a pitched roof, its front facing <paramref name="yaw"/> degrees.</summary>
    public static void House(ModelBuilder m, Vector3 foot, float size, Color walls, Color roof, float yaw = 0)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        m.Box(foot + new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.8f, size * 1.3f), walls, new Vector3(0, yaw, 0));
        var ridge = foot + new Vector3(0, size * 0.8f, 0);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var offset = Vector3.Transform(new Vector3(side * size * 0.28f, size * 0.18f, 0), turn);
            m.Box(ridge + offset, new Vector3(size * 0.62f, size * 0.08f, size * 1.4f), roof, new Vector3(0, yaw, side * -35));
        }
    }

    /// <summary>A straight track from <paramref name="from"/> to <paramref name="to"/>: ballast,
    /// sleepers every <paramref name="spacing"/> units and two rails, <paramref name="gauge"/> apart.</summary>
    public static void Track(ModelBuilder m, Vector3 from, Vector3 to, float gauge, float spacing)
    {
        var along = to - from;
        float length = along.Length();
        var dir = along / length;
        float yaw = MathF.Atan2(dir.X, dir.Z) * 180 / MathF.PI;
        var mid = (from + to) / 2;
        m.Box(mid + new Vector3(0, 0.1f, 0), new Vector3(gauge * 2.2f, 0.3f, length), Ballast, new Vector3(0, yaw, 0));
        for (float d = spacing / 2; d < length; d += spacing)
            m.Box(from + dir * d + new Vector3(0, 0.3f, 0), new Vector3(gauge * 1.7f, 0.18f, spacing * 0.35f), Sleeper, new Vector3(0, yaw, 0));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        foreach (float side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            m.Box(mid + right * (side * gauge) + new Vector3(0, 0.48f, 0), new Vector3(gauge * 0.07f, gauge * 0.1f, length), Rail, new Vector3(0, yaw, 0));
    }
}
