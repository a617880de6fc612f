using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs.Track;

namespace TrainGame.Game.Content.Levels;

/// <summary>Draws the laid track: rails, sleepers and ballast in stretches of
/// <see cref="ChunkLength"/> units (so the backend can leave out those behind the camera), and
/// buffer stops where a line ends without joining another.</summary>
public static class TrackDressing
{
    public const float ChunkLength = 150f;

    public static void Dress(LevelContext c)
    {
        var root = c.Kit.Create("Permanent Way");
        var pieces = new List<(string Name, RouteGeometry Route, int Index, float From, float To)>();
        foreach (var (name, route) in c.Geometry.Routes)
        {
            int chunks = Math.Max(1, (int)MathF.Ceiling(route.Length / ChunkLength));
            for (int i = 0; i < chunks; i++)
                pieces.Add((name, route, i, route.Length * i / chunks, route.Length * (i + 1) / chunks));
        }
        // The meshes of a stretch depend on its route alone, so they are made side by side; the
        // objects are then made in order on this thread.
        var meshes = new StretchMeshes[pieces.Count];
        Parallel.For(0, pieces.Count, k =>
        {
            var (name, route, i, from, to) = pieces[k];
            meshes[k] = StretchMeshes.Make($"Way_{name}_{i}", route, from, to, StretchSeed(name, i));
        });
        for (int k = 0; k < pieces.Count; k++)
            Stretch(c, c.Kit.Create($"Way_{pieces[k].Name}_{pieces[k].Index}", root.Transform), meshes[k]);
        foreach (var (route, at, facing) in DeadEnds(c.Plan.Line, c))
        {
            var pose = c.Pose(route, at);
            var rotation = LevelContext.Facing(pose) * (facing ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            var stop = c.Kit.Create("BufferStop", pose.Position, rotation, root.Transform);
            c.Kit.Show(stop, c.Kit.Cached("bufferstop", () => TrackMeshes.BufferStop().Build("BufferStop")), isStatic: true);
        }
    }

    /// <summary>The seed of stretch <paramref name="index"/> of route <paramref name="route"/>'s
    /// sleeper tints: the same in every process (a string's own hash code changes from launch to
    /// launch, and so did the track's look).</summary>
    internal static int StretchSeed(string route, int index)
    {
        uint hash = 2166136261;
        foreach (char ch in route) hash = (hash ^ ch) * 16777619;
        return (int)hash ^ index;
    }

    /// <summary>The bed on <paramref name="stretch"/>, the rails and sleepers on a child of it that
    /// is left out far from the camera.</summary>
    internal static void Stretch(LevelContext c, SceneObject stretch, RouteGeometry route, float from, float to, int seed) =>
        Stretch(c, stretch, StretchMeshes.Make(stretch.Name, route, from, to, seed));

    static void Stretch(LevelContext c, SceneObject stretch, StretchMeshes meshes)
    {
        c.Kit.Show(stretch, meshes.Bed, isStatic: true);
        var detail = c.Kit.Show(c.Kit.Create("Rails", stretch.Transform), meshes.Detail, isStatic: true);
        foreach (var r in detail.GetComponentsInChildren<MeshRenderer>()) r.CullDistance = TrackMeshes.DetailDistance;
    }

    /// <summary>A stretch's bed and its rails and sleepers, merged into meshes.</summary>
    readonly record struct StretchMeshes(List<Mesh> Bed, List<Mesh> Detail)
    {
        public static StretchMeshes Make(string name, RouteGeometry route, float from, float to, int seed) =>
            new(TrackMeshes.Bed(route, from, to).Build(name), TrackMeshes.Detail(route, from, to, seed).Build("Rails"));
    }

    /// <summary>The line's two ends and the ends of branches that do not rejoin; true when the
    /// stop faces along the route (it stands at the route's end).</summary>
    static IEnumerable<(string Route, float At, bool Facing)> DeadEnds(LinePlan line, LevelContext c)
    {
        yield return ("main", 0f, false);
        yield return ("main", c.Geometry.Main.Length, true);
        foreach (var j in line.Junctions.Where(j => j.End == BranchEnd.Buffer && c.Geometry.Routes.ContainsKey(j.Name)))
            yield return (j.Name, c.Geometry[j.Name].Length, true);
    }
}
