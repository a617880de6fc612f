using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Shadows;

/// <summary>
/// Collects the soft shadow patches of many scenery items into one mesh per 150-unit square of
/// ground, so thousands of trees add a handful of objects and draws, each culled on its own.
/// </summary>
public sealed class BlobLayer
{
    /// <summary>Side of a square of ground whose patches share a mesh, in scene units.</summary>
    const float Cell = 150f;

    readonly Dictionary<(int, int), Engine.Rendering.MeshBuilder> cells = [];

    public void Add(Vector3 at, float radius, Func<float, float, float> groundAt)
    {
        var key = ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Z / Cell));
        if (!cells.TryGetValue(key, out var b)) cells[key] = b = new Engine.Rendering.MeshBuilder();
        BlobShadows.AddDisc(b, at, radius, groundAt);
    }

    /// <summary>Shows the patches as static objects under <paramref name="parent"/>.</summary>
    public void Show(PrefabKit kit, SceneObject parent, string name)
    {
        int n = 0;
        foreach (var b in cells.Values)
            BlobShadows.Show(kit, kit.Create($"{name}{++n}", parent.Transform), b, isStatic: true);
        cells.Clear();
    }
}
