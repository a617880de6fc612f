using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Menus;

/// <summary>Unit shapes centred on the origin, shared by every model (meshes are plain data).
/// The low ones, with few sides, are for the hundreds of trees of a landscape.</summary>
static class Shapes
{
    public static readonly Mesh Box = MeshFactory.Box(Vector3.One);
    public static readonly Mesh Cylinder = MeshFactory.Cylinder(0.5f, 1f, 20);
    public static readonly Mesh Cone = MeshFactory.Cone(0.5f, 1f, 14);
    public static readonly Mesh Sphere = MeshFactory.Sphere(0.5f, 18, 12);
    public static readonly Mesh LowCylinder = MeshFactory.Cylinder(0.5f, 1f, 6);
    public static readonly Mesh LowCone = MeshFactory.Cone(0.5f, 1f, 7);
    public static readonly Mesh LowSphere = MeshFactory.Sphere(0.5f, 8, 6);
    public static readonly Mesh Disc = MeshFactory.Cylinder(0.5f, 1f, 48);
}
