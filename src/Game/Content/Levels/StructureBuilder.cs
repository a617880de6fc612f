using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Scenery;
using TrainGame.Game.Content.Prefabs.Structures;

namespace TrainGame.Game.Content.Levels;

/// <summary>The plan's bridges (with the river under those over water) and tunnels.</summary>
public static class StructureBuilder
{
    /// <summary>Length of a river's reach along its course, in scene units: it runs out past the
    /// ground's field on both sides of the line.</summary>
    const float ReachLength = 1100f;

    public static void Build(LevelContext c)
    {
        var root = c.Kit.Create("Structures");
        int n = 0;
        foreach (var s in c.Plan.Line.Structures)
        {
            if (!c.Geometry.TryGetRoute(s.Route, out var route)) continue;
            string name = s.Name ?? $"{s.Kind}{++n}";
            var holder = c.Kit.Create(name, root.Transform);
            c.Name(name, holder);
            if (s.Kind == StructureKind.Tunnel)
            {
                c.Kit.Show(holder, Tunnel.Build(route, s.From, s.To), isStatic: true);
                continue;
            }
            c.Kit.Show(holder, Bridge.Build(route, s.From, s.To, s.Style, p => c.Terrain.HeightAt(p.X, p.Z)), isStatic: true);
            var cut = TerrainBuilder.CutUnder(s, route, c.Plan.Theme);
            if (cut.SurfaceDepth is not { } surface) continue;
            var middle = route.PoseAt((s.From + s.To) / 2);
            var river = c.Kit.Create($"{name}River", middle.Position - new Vector3(0, surface, 0), LevelContext.Facing(middle), holder.Transform);
            c.Kit.Show(river, Water.Reach(Paint.Hex(c.Plan.Palette.Water), ReachLength, cut.Width).Build("River"), c.Kit.Water, isStatic: true);
        }
    }
}
