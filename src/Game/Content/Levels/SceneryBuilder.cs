using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Scenery;
using TrainGame.Game.Content.Prefabs.Shadows;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Scatters each scenery group of the plan beside its stretch of route, seeded so the scene is the
/// same every time: items stand on the ground, keep clear of every track, station and crossing, and
/// face the line; fences and poles run along it instead. Each group hangs under an object of its
/// name (hidden when the plan says so, for a scenery swap to show). Static items share a few cached
/// meshes and one material, so the backend merges them into a handful of draws.
/// </summary>
public static class SceneryBuilder
{
    public static void Build(LevelContext c)
    {
        var root = c.Kit.Create("Scenery");
        for (int g = 0; g < c.Plan.Scenery.Length; g++)
        {
            var group = c.Plan.Scenery[g];
            if (!c.Geometry.TryGetRoute(group.Route, out var route)) continue;
            var holder = c.Kit.Create(group.Name ?? $"{group.Kind}{g + 1}", root.Transform);
            if (group.Name is not null) c.Name(group.Name, holder);
            var random = new Random(group.Seed * 7 + g);
            var sides = group.Side switch { ScenerySide.Left => new[] { -1f }, ScenerySide.Right => [1f], _ => [-1f, 1f] };
            if (WaterPlaces.IsWater(group.Kind)) PlaceWater(c, holder, group, g);
            else foreach (float side in sides)
            {
                if (group.Kind == SceneryKind.Fences) Fence(c, holder, route, group, side);
                else if (group.Kind == SceneryKind.Poles) Poles(c, holder, route, group, side);
                else Scatter(c, holder, route, group, side, random);
            }
            if (group.Hidden) holder.SetActive(false);
        }
    }

    static void Scatter(LevelContext c, SceneObject holder, RouteGeometry route, SceneryGroup group, float side, Random random)
    {
        float from = Math.Clamp(group.From, 0, route.Length), to = Math.Clamp(group.To, 0, route.Length);
        int count = (int)MathF.Round(group.Density * (to - from) / 100f);
        var palette = c.Plan.Palette;
        var shadows = new BlobLayer();
        var places = SceneryClusters.Places(group.Kind, count, from, to, group.Offset, group.Depth, random);
        for (int i = 0; i < places.Count; i++)
        {
            var (along, lateral) = places[i];
            var pose = route.PoseAt(Math.Clamp(along, 0, route.Length));
            var at = pose.Offset(side * lateral);
            float clearance = Clearance(group.Kind);
            if (!c.IsClear(at) || c.Terrain.TrackDistance(at.X, at.Z) < clearance || c.Terrain.IsInWater(at.X, at.Z)) continue;
            at.Y = c.Terrain.HeightAt(at.X, at.Z);
            float yaw = pose.Heading + (side > 0 ? -90f : 90f) + ((float)random.NextDouble() - 0.5f) * Jitter(group.Kind);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            int variant = random.Next(4);
            float scale = 0.8f + (float)random.NextDouble() * 0.5f;
            if (group.Kind == SceneryKind.Windmills)
            {
                Windmill.Build(c.Kit, $"Windmill{i + 1}", at, rotation, holder.Transform, isStatic: true);
                continue;
            }
            if (group.Kind == SceneryKind.Fields)
            {
                var field = c.Kit.Create($"Field{i + 1}", holder.Transform);
                float fieldYaw = pose.Heading + ((float)random.NextDouble() - 0.5f) * 16f;
                c.Kit.Show(field, Fields.Build(at, 40f + (float)random.NextDouble() * 30f, 50f + (float)random.NextDouble() * 40f, fieldYaw, c.Terrain.HeightAt, variant), isStatic: true);
                continue;
            }
            var (meshes, size) = Model(c, group.Kind, variant, palette, c.Plan.Theme);
            var item = c.Kit.Create($"{group.Kind}{i + 1}", at, rotation, holder.Transform);
            item.Transform.LocalScale = size * scale;
            c.Kit.Show(item, meshes, isStatic: true);
            float cull = CullDistance(group.Kind);
            bool casts = CastsShadow(group.Kind);
            foreach (var r in item.GetComponentsInChildren<MeshRenderer>())
            {
                if (float.IsFinite(cull)) r.CullDistance = cull;
                if (casts) r.Shadow = ShadowRole.Caster;
            }
            if (casts) shadows.Add(at, ShadowRadius(meshes, item.Transform.LocalScale), c.Terrain.HeightAt);
        }
        shadows.Show(c.Kit, holder, $"{group.Kind}Shadows{(side < 0 ? "Left" : "Right")}");
    }

    /// <summary>The group's sheets of water where <see cref="WaterPlaces"/> sank their basins.</summary>
    static void PlaceWater(LevelContext c, SceneObject holder, SceneryGroup group, int g)
    {
        foreach (var place in c.Water)
        {
            if (place.Group != g) continue;
            var (meshes, _) = Model(c, group.Kind, place.Variant, c.Plan.Palette, c.Plan.Theme);
            var item = c.Kit.Create($"{group.Kind}{place.Index + 1}", place.At, place.Turn, holder.Transform);
            item.Transform.LocalScale = place.Scale;
            c.Kit.Show(item, meshes, c.Kit.Water, isStatic: true);
        }
    }

    /// <summary>Things that stand up from the ground cast the sun's shadow; flat ground cover,
    /// landforms and water do not.</summary>
    static bool CastsShadow(SceneryKind kind) => kind is SceneryKind.Trees or SceneryKind.Forest or SceneryKind.Palms
        or SceneryKind.Cacti or SceneryKind.Houses or SceneryKind.Village or SceneryKind.Barns or SceneryKind.Factories
        or SceneryKind.Containers;

    /// <summary>Radius of the soft patch under an item: a little inside its footprint.</summary>
    static float ShadowRadius(List<Mesh> meshes, Vector3 scale)
    {
        float radius = 0;
        foreach (var m in meshes)
            radius = MathF.Max(radius, MathF.Max((m.BoundsMax.X - m.BoundsMin.X) * scale.X, (m.BoundsMax.Z - m.BoundsMin.Z) * scale.Z) * 0.5f);
        return radius * 0.85f + 0.5f;
    }

    /// <summary>Beyond these distances from the camera a kind is a few pixels tall and costs more
    /// than it shows, so it is left out; landforms and water shape the horizon and stay.</summary>
    static float CullDistance(SceneryKind kind) => kind switch
    {
        SceneryKind.Bushes or SceneryKind.Rocks or SceneryKind.Sand or SceneryKind.Snowbanks or SceneryKind.Cacti => 550f,
        SceneryKind.Trees or SceneryKind.Forest or SceneryKind.Palms or SceneryKind.Containers => 1100f,
        SceneryKind.Houses or SceneryKind.Village or SceneryKind.Barns or SceneryKind.Factories => 1600f,
        _ => float.PositiveInfinity,
    };

    /// <summary>The cached meshes of a kind's variant, and the scale that sizes them.</summary>
    static (List<Mesh> Meshes, Vector3 Size) Model(LevelContext c, SceneryKind kind, int variant, Palette palette, LevelTheme theme)
    {
        var foliage = Paint.Hex(palette.Foliage);
        var grass = Paint.Hex(palette.Grass);
        var rock = Paint.Hex(palette.Rock);
        var water = Paint.Hex(palette.Water);
        List<Mesh> Cache(string key, Func<ModelBuilder> make) => c.Kit.Cached($"{key}.{variant}", () => make().Build(key));
        return (kind, theme) switch
        {
            // The jungle grows broadleaf crowns and palms, never pines; the savanna its acacias.
            (SceneryKind.Trees or SceneryKind.Forest, LevelTheme.Jungle) => (variant == 2 ? Cache("palm", () => Trees.Palm(foliage, variant % 2)) : Cache("broadleaf", () => Trees.Broadleaf(foliage, variant)), new Vector3(1.3f)),
            (SceneryKind.Trees or SceneryKind.Forest, LevelTheme.Savanna) => (Cache("acacia", () => Trees.Acacia(foliage, variant)), Vector3.One),
            _ => ModelOf(kind, variant, foliage, grass, rock, water, Cache),
        };
    }

    static (List<Mesh> Meshes, Vector3 Size) ModelOf(SceneryKind kind, int variant, Color foliage, Color grass, Color rock, Color water, Func<string, Func<ModelBuilder>, List<Mesh>> Cache)
    {
        return kind switch
        {
            SceneryKind.Trees => (variant % 2 == 0 ? Cache("broadleaf", () => Trees.Broadleaf(foliage, variant)) : Cache("conifer", () => Trees.Conifer(foliage, variant)), Vector3.One),
            SceneryKind.Forest => (variant == 3 ? Cache("broadleaf", () => Trees.Broadleaf(foliage, variant)) : Cache("conifer", () => Trees.Conifer(foliage, variant)), new Vector3(1.15f)),
            SceneryKind.Bushes => (Cache("bush", () => Trees.Bush(foliage, variant)), Vector3.One),
            SceneryKind.Palms => (Cache("palm", () => Trees.Palm(foliage, variant % 2)), Vector3.One),
            SceneryKind.Cacti => (Cache("cactus", () => Trees.Cactus(variant)), Vector3.One),
            SceneryKind.Houses or SceneryKind.Village => (Cache("house", () => Buildings.House(variant + (kind == SceneryKind.Village ? 4 : 0))), Vector3.One),
            SceneryKind.Barns => (Cache("barn", () => Buildings.Barn(variant)), Vector3.One),
            SceneryKind.Factories => (Cache("factory", () => Buildings.Factory(variant)), Vector3.One),
            SceneryKind.Containers => (Cache("containers", () => Containers.Stack(variant)), Vector3.One),
            SceneryKind.Hills => (Cache("hill", () => Landforms.Hill(grass, variant)), new Vector3(55f, 38f, 55f)),
            SceneryKind.Mountains => (Cache("mountain", () => Landforms.Mountain(rock, variant)), new Vector3(120f, 110f, 120f)),
            SceneryKind.Rocks => (Cache("rock", () => Landforms.Rock(rock, variant)), Vector3.One),
            SceneryKind.Sand => (Cache("sand", () => Landforms.Mound(Paint.Hex("#D8C28A"))), new Vector3(2f)),
            SceneryKind.Snowbanks => (Cache("snow", () => Landforms.Drift(Paint.Hex("#F4F7FA"))), new Vector3(1.4f)),
            SceneryKind.River or SceneryKind.Lake or SceneryKind.Sea => (Cache("lake", () => Water.Lake(water)), WaterPlaces.Size(kind)),
            _ => (Cache("platform", () => new ModelBuilder().Box(new Vector3(6, 1.2f, 30), new Vector3(0, 0.3f, 0), Paint.Concrete)), Vector3.One),
        };
    }

    /// <summary>Least distance from any track, in scene units, by how big a kind is.</summary>
    internal static float Clearance(SceneryKind kind) => kind switch
    {
        SceneryKind.Hills => 70f,
        SceneryKind.Mountains => 150f,
        SceneryKind.Sea => 230f,
        SceneryKind.Lake or SceneryKind.River => 45f,
        SceneryKind.Houses or SceneryKind.Village or SceneryKind.Barns or SceneryKind.Windmills => 14f,
        SceneryKind.Factories or SceneryKind.Containers or SceneryKind.Fields => 26f,
        _ => 7f,
    };

    /// <summary>How far a kind's items turn away from facing the line, in degrees.</summary>
    static float Jitter(SceneryKind kind) => kind switch
    {
        SceneryKind.Houses or SceneryKind.Village or SceneryKind.Barns or SceneryKind.Factories => 24f,
        _ => 360f,
    };

    /// <summary>Longest run of fence or poles in one piece, in scene units: a piece is culled as a
    /// whole, so one running the whole line would be drawn from anywhere along it.</summary>
    const float PieceLength = 150f;

    /// <summary>Beyond these distances from the camera fence rails and poles are thinner than a
    /// pixel, so they are left out.</summary>
    const float FenceDistance = 600f, PoleDistance = 1200f;

    static void ShowFar(LevelContext c, SceneObject piece, ModelBuilder model, float cullDistance)
    {
        c.Kit.Show(piece, model, isStatic: true);
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>()) r.CullDistance = cullDistance;
    }

    static void Fence(LevelContext c, SceneObject holder, RouteGeometry route, SceneryGroup group, float side)
    {
        var points = new List<Vector3>();
        int part = 0;
        float from = Math.Clamp(group.From, 0, route.Length), to = Math.Clamp(group.To, 0, route.Length);
        void Flush()
        {
            if (points.Count >= 2) ShowFar(c, c.Kit.Create($"Fence{++part}", holder.Transform), LineSide.Fence(points, Paint.Hex("#8C6A45")), FenceDistance);
            points.Clear();
        }
        const int pointsPerPiece = (int)(PieceLength / 2.6f);
        for (float d = from; d <= to; d += 2.6f)
        {
            var at = route.PointAt(d, side * group.Offset);
            if (!c.IsClear(at) || c.Terrain.TrackDistance(at.X, at.Z) < group.Offset - 0.5f || c.Terrain.IsInWater(at.X, at.Z)) { Flush(); continue; }
            at.Y = c.Terrain.HeightAt(at.X, at.Z);
            points.Add(at);
            if (points.Count < pointsPerPiece) continue;
            Flush();
            points.Add(at);
        }
        Flush();
    }

    static void Poles(LevelContext c, SceneObject holder, RouteGeometry route, SceneryGroup group, float side)
    {
        float spacing = 100f / Math.Max(0.2f, group.Density);
        var bases = new List<Vector3>();
        int part = 0;
        float from = Math.Clamp(group.From, 0, route.Length), to = Math.Clamp(group.To, 0, route.Length);
        void Flush()
        {
            if (bases.Count >= 1) ShowFar(c, c.Kit.Create($"Poles{++part}", holder.Transform), LineSide.Poles(bases), PoleDistance);
            bases.Clear();
        }
        int basesPerPiece = Math.Max(1, (int)(PieceLength / spacing));
        for (float d = from; d <= to; d += spacing)
        {
            var at = route.PointAt(d, side * group.Offset);
            if (!c.IsClear(at) || c.Terrain.IsInWater(at.X, at.Z)) { Flush(); continue; }
            at.Y = c.Terrain.HeightAt(at.X, at.Z);
            bases.Add(at);
            if (bases.Count <= basesPerPiece) continue;
            Flush();
            bases.Add(at);
        }
        Flush();
    }
}
