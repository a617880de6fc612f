using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs;

/// <summary>
/// What every prefab of one scene shares: the world it builds in, the few materials (one per
/// colour family, so the backend merges all static scenery into a handful of draws) and a cache of
/// meshes that many objects reuse (a kind of tree, a fence panel). One kit per scene build.
/// </summary>
public sealed class PrefabKit(World world)
{
    readonly Dictionary<string, List<Mesh>> cache = new(StringComparer.Ordinal);

    public World World { get; } = world;

    /// <summary>Lit, vertex-coloured surfaces: almost everything.</summary>
    public Material Painted { get; } = new(Color.White);

    /// <summary>Unlit, vertex-coloured: lamps, signal lights and lit windows that glow by themselves.</summary>
    public Material Lamp { get; } = new(Color.White) { Unlit = true };

    /// <summary>Rivers and lakes: vertex-coloured with a faint sheen of their own.</summary>
    public Material Water { get; } = new(Color.White) { Emission = new Color(0.04f, 0.06f, 0.08f) };

    /// <summary>Soft shadow patches: black, their shape in the vertices' alpha, drawn unlit and
    /// blended over the ground (the alpha just under 1 sends them to the blended pass).</summary>
    public Material Shadow { get; } = new(new Color(1f, 1f, 1f, 0.999f)) { Unlit = true };

    /// <summary>The meshes made once under <paramref name="key"/>.</summary>
    public List<Mesh> Cached(string key, Func<List<Mesh>> make)
    {
        if (!cache.TryGetValue(key, out var meshes)) cache[key] = meshes = make();
        return meshes;
    }

    /// <summary>What this build may still make; none for the small scenes of menus and tests.</summary>
    public BuildBudget? Budget { get; init; }

    public SceneObject Create(string name, Transform? parent = null)
    {
        Budget?.SpendObject();
        return World.Create(name, parent);
    }

    /// <summary>A new object at <paramref name="position"/> turned by <paramref name="rotation"/>,
    /// local to <paramref name="parent"/> when given.</summary>
    public SceneObject Create(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Budget?.SpendObject();
        var o = World.Create(name, position, parent);
        o.Transform.LocalRotation = rotation;
        return o;
    }

    /// <summary>Draws <paramref name="meshes"/> on <paramref name="owner"/>: one renderer on the
    /// object itself, further ones on children when a model needed more than one mesh.</summary>
    public SceneObject Show(SceneObject owner, IReadOnlyList<Mesh> meshes, Material? material = null, bool isStatic = false)
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            Budget?.SpendTriangles(meshes[i].TriangleCount);
            var holder = i == 0 ? owner : Create($"{owner.Name}Part{i}", owner.Transform);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i];
            renderer.Material = material ?? Painted;
            renderer.IsStatic = isStatic;
        }
        return owner;
    }

    public SceneObject Show(SceneObject owner, Mesh mesh, Material? material = null, bool isStatic = false) =>
        Show(owner, [mesh], material, isStatic);

    /// <summary>The model built into meshes and drawn on <paramref name="owner"/>.</summary>
    public SceneObject Show(SceneObject owner, ModelBuilder model, Material? material = null, bool isStatic = false) =>
        Show(owner, model.Build(owner.Name), material, isStatic);
}
