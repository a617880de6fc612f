using TrainGame.Engine.Rendering;
using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Terrain;

namespace TrainGame.Game.Content.Levels;

/// <summary>Shapes and draws the ground around the line: the height field follows every route,
/// opens river beds under bridges over water and raises hills over tunnels.</summary>
public static class TerrainBuilder
{
    /// <summary>Spacing of the track points the ground is shaped from, in scene units.</summary>
    const float SampleSpacing = 4f;

    /// <summary>Plans the ground; the scenery and stations stand on it.</summary>
    public static TerrainModel Plan(LevelContext c)
    {
        var points = new List<Vector3>();
        foreach (var route in c.Geometry.Routes.Values)
            foreach (var pose in route.SampleEvery(SampleSpacing)) points.Add(pose.Position);
        var rivers = new List<RiverCut>();
        var tunnels = new List<TunnelHill>();
        foreach (var s in c.Plan.Line.Structures)
        {
            if (!c.Geometry.TryGetRoute(s.Route, out var route)) continue;
            var from = route.PoseAt(s.From);
            var to = route.PoseAt(s.To);
            if (s.Kind == StructureKind.Tunnel) tunnels.Add(new TunnelHill(from.Position, to.Position, 18f));
            else rivers.Add(CutUnder(s, route, c.Plan.Theme));
        }
        var terrain = new TerrainModel(points, rivers, tunnels, seed: c.Plan.Number * 31 + 5, relief: Relief(c.Plan.Theme), dunes: Dunes(c.Plan.Theme));
        c.Water = WaterPlaces.Plan(c, terrain);
        return terrain;
    }

    /// <summary>What a bridge spans: in the high country a gorge whose river runs far below the
    /// deck, elsewhere a river between banks; a bridge over no water crosses a dry valley.</summary>
    public static RiverCut CutUnder(StructurePlan bridge, RouteGeometry route, LevelTheme theme)
    {
        var middle = route.PoseAt((bridge.From + bridge.To) / 2);
        float width = (bridge.To - bridge.From) * 0.7f;
        bool gorge = theme is LevelTheme.Mountain or LevelTheme.Snow or LevelTheme.Tunnels or LevelTheme.Hills;
        if (!bridge.OverWater) return new RiverCut(middle.Position, middle.Tangent, width, gorge ? 20f : 11f);
        return gorge
            ? new RiverCut(middle.Position, middle.Tangent, width, 22f, 19.5f)
            : new RiverCut(middle.Position, middle.Tangent, width, 8.5f, 5.6f);
    }

    /// <summary>How much the ground rolls away from the line in a level of <paramref name="theme"/>,
    /// in scene units: most in the high country, little on the plains and in the yard.</summary>
    static float Relief(LevelTheme theme) => theme switch
    {
        LevelTheme.Mountain or LevelTheme.Tunnels => 26f,
        LevelTheme.Hills or LevelTheme.Snow => 22f,
        LevelTheme.Plains or LevelTheme.Yard => 4f,
        LevelTheme.Desert or LevelTheme.Savanna or LevelTheme.Coast => 6f,
        _ => 13f,
    };

    /// <summary>Height of the desert's dunes, in scene units; the other countries have none.</summary>
    static float Dunes(LevelTheme theme) => theme == LevelTheme.Desert ? 9f : 0f;

    /// <summary>What the ground turns to in its drier patches: blue-white drifts in the snow,
    /// pale sand in the desert and savanna, dry earth between the grass elsewhere.</summary>
    static Engine.Rendering.Color DryGround(LevelTheme theme, Palette palette) => theme switch
    {
        LevelTheme.Snow => Paint.Hex("#F4F8FC"),
        LevelTheme.Desert or LevelTheme.Savanna => Paint.Shade(Paint.Hex(palette.Ground), 0.18f),
        _ => Paint.Shade(Paint.Hex("#B7A75A"), -0.05f),
    };

    public static void Draw(LevelContext c)
    {
        var t = c.Terrain;
        var palette = c.Plan.Palette;
        var colours = new TerrainMesh.Colours(Paint.Hex(palette.Grass), Paint.Hex(palette.Ground), DryGround(c.Plan.Theme, palette));
        var tone = new Noise(c.Plan.Number * 13 + 1);
        var root = c.Kit.Create("Terrain");
        var corners = new List<(int I0, int J0)>();
        for (int j0 = 0; j0 < t.CountZ - 1; j0 += TerrainMesh.TileCells)
            for (int i0 = 0; i0 < t.CountX - 1; i0 += TerrainMesh.TileCells)
                corners.Add((i0, j0));
        // A tile's meshes read the finished field alone, so they are made side by side; the
        // objects are then made in order on this thread, as the scene needs.
        var tiles = new List<(Mesh Mesh, DetailBand Band)>[corners.Count];
        Parallel.For(0, corners.Count, k =>
            tiles[k] = [.. TerrainRings.Tile(t, corners[k].I0, corners[k].J0, (gi, gj, trackside) => TerrainMesh.PointColour(t, gi, gj, colours, tone, trackside))]);
        for (int k = 0; k < corners.Count; k++)
        {
            var (i0, j0) = corners[k];
            var tile = c.Kit.Create($"Ground_{i0 / TerrainMesh.TileCells}_{j0 / TerrainMesh.TileCells}", root.Transform);
            tile.Tag = "Ground";
            int level = 0;
            foreach (var (mesh, band) in tiles[k])
            {
                var holder = level++ == 0 ? tile : c.Kit.Create($"{tile.Name}_Far{level - 1}", tile.Transform);
                c.Kit.Show(holder, mesh, isStatic: true);
                holder.GetComponent<MeshRenderer>()!.Band = band;
            }
        }
        var apron = c.Kit.Create("Apron", root.Transform);
        c.Kit.Show(apron, TerrainMesh.Apron(t, colours.Grass), isStatic: true);
        var (shape, body, snowCaps) = Horizon(c.Plan.Theme, palette);
        c.Kit.Show(c.Kit.Create("Horizon", root.Transform), HorizonRidges.Build(t, shape, body, snowCaps, c.Plan.Number * 17 + 3), isStatic: true);
    }

    /// <summary>The silhouette on a level's horizon: the high country's peaks, the desert's mesas,
    /// low lines by the sea and on the plains, rolling hills elsewhere.</summary>
    static (RidgeShape Shape, Engine.Rendering.Color Body, bool SnowCaps) Horizon(LevelTheme theme, Palette palette) => theme switch
    {
        LevelTheme.Mountain or LevelTheme.Snow or LevelTheme.Tunnels or LevelTheme.Grand => (RidgeShape.Peaks, Paint.Shade(Paint.Hex(palette.Rock), -0.3f), true),
        LevelTheme.Desert or LevelTheme.Savanna => (RidgeShape.Mesas, Paint.Shade(Paint.Hex(palette.Ground), -0.35f), false),
        LevelTheme.Coast or LevelTheme.Plains or LevelTheme.Yard => (RidgeShape.Low, Paint.Shade(Paint.Hex(palette.Foliage), -0.1f), false),
        _ => (RidgeShape.Hills, Paint.Shade(Paint.Hex(palette.Foliage), -0.1f), false),
    };
}
