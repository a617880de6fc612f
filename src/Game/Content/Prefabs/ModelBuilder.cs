using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs;

/// <summary>
/// Collects the parts of one model (boxes, cylinders, spheres, cones and ready meshes, each placed
/// in the model's own space and coloured) and bakes them into as few meshes as the backend's
/// 16-bit indices allow, so a whole locomotive or station is one draw. Unit shapes are shared and
/// scaled by their placing matrix; colours ride on the merge's tint.
/// </summary>
public sealed class ModelBuilder
{
    static readonly Mesh UnitBox = MeshFactory.Box(Vector3.One);
    static readonly Mesh UnitCylinder = MeshFactory.Cylinder(0.5f, 1f, 14);
    static readonly Mesh UnitRoundCylinder = MeshFactory.Cylinder(0.5f, 1f, 24);
    static readonly Mesh UnitSphere = MeshFactory.Sphere(0.5f, 12, 8);
    static readonly Mesh UnitCone = MeshFactory.Cone(0.5f, 1f, 12);
    static readonly Mesh UnitPlane = MeshFactory.Plane(1f, 1f);

    readonly List<MeshPart> parts = [];

    /// <summary>Placing applied to every part added from now on (a sub-assembly's frame).</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    public int PartCount => parts.Count;

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/>, turned by
    /// <paramref name="euler"/> degrees.</summary>
    public ModelBuilder Box(Vector3 size, Vector3 center, Color color, Vector3 euler = default) =>
        Add(UnitBox, Place(size, center, euler), color);

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="length"/> along the
    /// <paramref name="axis"/> ('x', 'y' or 'z') through <paramref name="center"/>.</summary>
    public ModelBuilder Cylinder(float radius, float length, Vector3 center, Color color, char axis = 'y', bool smooth = false) =>
        Add(smooth ? UnitRoundCylinder : UnitCylinder, Place(new Vector3(radius * 2, length, radius * 2), center, AxisTurn(axis)), color);

    /// <summary>A rounded roof or tank: a smooth cylinder along z, <paramref name="width"/> across and
    /// <paramref name="height"/> high (an ellipse in section), <paramref name="length"/> long.</summary>
    public ModelBuilder Barrel(float width, float height, float length, Vector3 center, Color color) =>
        Add(UnitRoundCylinder, Place(new Vector3(width, length, height), center, new Vector3(90, 0, 0)), color);

    /// <summary>A one-sided pane of <paramref name="size"/> (width, height) facing <paramref name="facing"/>:
    /// seen from outside, culled from behind. Windows are panes, so a camera in a cab looks out
    /// through them.</summary>
    public ModelBuilder Pane(Vector2 size, Vector3 center, Vector3 facing, Color color)
    {
        var toFront = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        var turn = Matrix4x4.CreateFromQuaternion(EulerMath.LookRotation(Vector3.Normalize(facing), Vector3.UnitY));
        return Add(UnitPlane, Matrix4x4.CreateScale(size.X, 1, size.Y) * toFront * turn * Matrix4x4.CreateTranslation(center), color);
    }

    /// <summary>A cone standing on its base along <paramref name="axis"/>, its middle at <paramref name="center"/>.</summary>
    public ModelBuilder Cone(float radius, float height, Vector3 center, Color color, char axis = 'y') =>
        Add(UnitCone, Place(new Vector3(radius * 2, height, radius * 2), center, AxisTurn(axis)), color);

    /// <summary>An ellipsoid with the given diameters.</summary>
    public ModelBuilder Sphere(Vector3 diameters, Vector3 center, Color color) =>
        Add(UnitSphere, Place(diameters, center, default), color);

    /// <summary>A ready mesh placed by <paramref name="placing"/> in the current frame.</summary>
    public ModelBuilder Add(Mesh mesh, Matrix4x4 placing, Color tint)
    {
        parts.Add(new MeshPart(mesh, placing * Frame, tint));
        return this;
    }

    public ModelBuilder Add(Mesh mesh, Color tint) => Add(mesh, Matrix4x4.Identity, tint);

    /// <summary>The model as meshes of at most the backend's vertex limit; empty when nothing was added.</summary>
    public List<Mesh> Build(string name) => MeshMerger.Merge(name, parts);

    /// <summary>The model as one mesh; it must fit the vertex limit.</summary>
    public Mesh BuildOne(string name)
    {
        var meshes = Build(name);
        if (meshes.Count != 1) throw new InvalidOperationException($"model '{name}' makes {meshes.Count} meshes, not one");
        return meshes[0];
    }

    /// <summary>Scale, then turn (degrees, applied z, x, y), then move.</summary>
    public static Matrix4x4 Place(Vector3 scale, Vector3 center, Vector3 euler) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler)) * Matrix4x4.CreateTranslation(center);

    static Vector3 AxisTurn(char axis) => axis switch
    {
        'x' => new Vector3(0, 0, 90),
        'z' => new Vector3(90, 0, 0),
        _ => Vector3.Zero,
    };
}
