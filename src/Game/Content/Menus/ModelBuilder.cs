using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Collects tinted unit shapes placed in a model's own space and bakes them into as few meshes as
/// fit (one draw each, coloured per vertex, all sharing one white material), so a locomotive or a
/// whole landscape costs a handful of draws.
/// </summary>
sealed class ModelBuilder
{
    /// <summary>White, so the vertex colours show as they are.</summary>
    static readonly Material VertexColoured = new(Color.White);

    readonly List<MeshPart> parts = [];

    public int PartCount => parts.Count;

    /// <summary>Adds <paramref name="mesh"/> scaled, turned (Euler degrees) and moved.</summary>
    public ModelBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, Color tint, Vector3 euler = default)
    {
        var rotation = euler == default ? Quaternion.Identity : EulerMath.FromEuler(euler);
        parts.Add(new MeshPart(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint));
        return this;
    }

    public ModelBuilder Box(Vector3 position, Vector3 size, Color tint, Vector3 euler = default) => Add(Shapes.Box, position, size, tint, euler);

    /// <summary>A cylinder standing along y: <paramref name="diameter"/> across, <paramref name="height"/> tall.</summary>
    public ModelBuilder Cylinder(Vector3 position, float diameter, float height, Color tint, Vector3 euler = default) =>
        Add(Shapes.Cylinder, position, new Vector3(diameter, height, diameter), tint, euler);

    public ModelBuilder Cone(Vector3 position, float diameter, float height, Color tint, Vector3 euler = default) =>
        Add(Shapes.Cone, position, new Vector3(diameter, height, diameter), tint, euler);

    public ModelBuilder Sphere(Vector3 position, Vector3 size, Color tint) => Add(Shapes.Sphere, position, size, tint);

    /// <summary>A ready mesh (a sweep along a path) placed as it is.</summary>
    public ModelBuilder Mesh(Mesh mesh, Color tint) => Add(mesh, Vector3.Zero, Vector3.One, tint);

    /// <summary>Makes an object holding the baked model, under <paramref name="parent"/> if given.
    /// A static model promises never to move and is merged further by the renderer.</summary>
    public SceneObject Build(World world, string name, Transform? parent = null, bool isStatic = false) =>
        Show(world, name, Bake(name), parent, isStatic);

    /// <summary>The baked meshes, for a model made once and shown in many scenes.</summary>
    public IReadOnlyList<Mesh> Bake(string name) => MeshMerger.Merge(name, parts);

    /// <summary>Makes an object showing meshes baked before.</summary>
    public static SceneObject Show(World world, string name, IReadOnlyList<Mesh> meshes, Transform? parent = null, bool isStatic = false)
    {
        var root = world.Create(name, parent);
        for (int i = 0; i < meshes.Count; i++)
        {
            var holder = i == 0 ? root : world.Create($"{name}{i}", root.Transform);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i];
            renderer.Material = VertexColoured;
            renderer.IsStatic = isStatic;
        }
        return root;
    }
}
