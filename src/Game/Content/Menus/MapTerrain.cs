/*
 * Builds the level map's static scenery as one cached set of meshes. Build shows that set; its
 * first call runs Bake, which lays the base plane, sea, river and far mountains, then a tinted
 * disc and a ring of props for each level. Stations, platforms and the route come from MapLayout,
 * so a moved station takes its scenery along, while the base plane and mountain range stay at
 * fixed coordinates. Decorate picks and rejects spots, Place chooses the prop for each, and the
 * small shape methods add parts to the shared ModelBuilder. The random generators have fixed
 * seeds, so each run gives the same landscape.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The level map's landscape: a quilt of coloured ground around each station that tells its
/// level's theme (farmland, desert, forest, freight yard, coast, snow...), scenery scattered to
/// match, a river, the sea and a mountain range along the far edge. It never changes, so it is
/// baked once per run and shown again each time the map opens.
/// </summary>
static class MapTerrain
{
    /// <summary>
    /// Selects the props Place scatters and how many spots Decorate tries. Countryside and Hills
    /// have no case of their own in Place and take its default mix of oaks and firs.
    /// </summary>
    enum Decor { Countryside, Fields, Town, River, Hills, Farms, Desert, Forest, Village, Mountains, Yard, Jungle, Coast, Windmills, Savanna, Moor, Snow, City }

    readonly record struct Theme(Color Ground, Decor Decor);

    /// <summary>
    /// Indexed by level - 1, so the order here is the level order. Bake reads it without a clamp,
    /// so it needs at least SceneNames.LevelCount entries. Sea and River use stations 14 and 4,
    /// which match the Coast and River entries; reordering the themes means changing those numbers
    /// too.
    /// </summary>
    static readonly Theme[] Themes =
    [
        new(new(0.44f, 0.68f, 0.34f), Decor.Countryside), new(new(0.78f, 0.72f, 0.36f), Decor.Fields),
        new(new(0.5f, 0.6f, 0.42f), Decor.Town), new(new(0.36f, 0.62f, 0.34f), Decor.River),
        new(new(0.4f, 0.64f, 0.3f), Decor.Hills), new(new(0.6f, 0.5f, 0.3f), Decor.Farms),
        new(new(0.86f, 0.7f, 0.45f), Decor.Desert), new(new(0.2f, 0.4f, 0.24f), Decor.Forest),
        new(new(0.46f, 0.66f, 0.36f), Decor.Village), new(new(0.5f, 0.56f, 0.48f), Decor.Mountains),
        new(new(0.56f, 0.56f, 0.56f), Decor.Yard), new(new(0.52f, 0.52f, 0.5f), Decor.Mountains),
        new(new(0.14f, 0.42f, 0.2f), Decor.Jungle), new(new(0.9f, 0.84f, 0.62f), Decor.Coast),
        new(new(0.56f, 0.74f, 0.38f), Decor.Windmills), new(new(0.78f, 0.68f, 0.42f), Decor.Savanna),
        new(new(0.46f, 0.52f, 0.42f), Decor.Moor), new(new(0.5f, 0.5f, 0.52f), Decor.Mountains),
        new(new(0.93f, 0.95f, 0.98f), Decor.Snow), new(new(0.5f, 0.64f, 0.4f), Decor.City),
    ];

    static readonly Color Water = new(0.22f, 0.5f, 0.78f);
    static readonly Color Rock = new(0.55f, 0.53f, 0.5f);
    static readonly Color Snow = new(0.96f, 0.97f, 1f);

    /// <summary>
    /// The bake waits for the first Build and its result is kept for later worlds. If Bake throws,
    /// Lazy keeps the exception as well and throws it again on each later read.
    /// </summary>
    static readonly Lazy<IReadOnlyList<Mesh>> Baked = new(Bake);

    public static void Build(World world)
    {
        ModelBuilder.Show(world, "MapTerrain", Baked.Value, isStatic: true);
    }

    /// <summary>The colour of a level's ground, for its platform.</summary>
    public static Color GroundOf(int level) => Themes[Math.Clamp(level, 1, Themes.Length) - 1].Ground;

    static IReadOnlyList<Mesh> Bake()
    {
        var m = new ModelBuilder();
        m.Add(MeshFactory.Plane(5400, 3200, Landscape.Grass, 27, 16), new Vector3(900, -0.1f, 600), Vector3.One, Color.White);
        Sea(m);
        River(m);
        MountainRange(m);
        for (int level = 1; level <= SceneNames.LevelCount; level++)
        {
            var theme = Themes[level - 1];
            var centre = MapLayout.StationOf(level);
            // Each disc sits 0.02 above the one before, from 0.02 at level 1 to 0.4 at level 20,
            // so where neighbours overlap the later level covers the earlier instead of flickering
            // with it. The colour is a quarter grass, so it is softer than the plain theme colour
            // GroundOf returns.
            m.Add(Shapes.Disc, centre + new Vector3(0, 0.02f * level, 0), new Vector3(290, 0.2f, 290), Color.Lerp(Landscape.Grass, theme.Ground, 0.75f));
            // A separate seed per level keeps levels independent: a change in how many random
            // numbers one level draws leaves the others' scenery as it was.
            Decorate(m, theme.Decor, level, centre, new Random(level * 7919));
        }
        return m.Bake("MapTerrain");
    }

    /// <summary>
    /// Tries count spots round the station and drops the unsuitable ones without a retry, so count
    /// is an upper limit. Dropped spots still advance i, which Place uses to vary the props. They
    /// use two random draws and kept ones at least three, so changing a clearance also moves later
    /// props of the same level.
    /// </summary>
    static void Decorate(ModelBuilder m, Decor decor, int level, Vector3 centre, Random random)
    {
        const float inner = 50, outer = 150, clearance = 30;
        int count = decor switch { Decor.Forest or Decor.Jungle => 46, Decor.Desert or Decor.Moor or Decor.Savanna => 16, _ => 26 };
        // Finding the platform searches the whole line, so it is found once per level; and only
        // the stretch of line that can come within the clearance of the ring is searched per tree.
        var platform = MapLayout.PlatformOf(level);
        // A prop lies at most 150 from the centre, so a segment within 30 of it is within 180 of
        // the centre.
        var nearby = LineWithin(centre, outer + clearance);
        for (int i = 0; i < count; i++)
        {
            var at = centre + Around(random, inner, outer);
            // The platform's centre is 34 from the station, so a spot 50 out on that side could be
            // just 16 from it; the ring's inner edge alone does not keep the platform clear.
            if (NearLine(nearby, at, clearance) || Vector3.Distance(at, platform) < 45) continue;
            float size = 1.6f + (float)random.NextDouble() * 1.2f;
            Place(m, decor, at, size, i, random);
        }
    }

    /// <summary>
    /// Takes at as the prop's foot on the ground and size from 1.6 up to 2.8 as its scale; i varies
    /// kind, colour and turn without using random.
    /// </summary>
    static void Place(ModelBuilder m, Decor decor, Vector3 at, float size, int i, Random random)
    {
        switch (decor)
        {
            case Decor.Fields or Decor.Farms:
                // Multiples of 3 become field patches, alternately yellow (0, 6, 12) and brown (3,
                // 9, 15). Of the 26 spots, houses can fall only on 1, 11 and 16, because 6 and 21
                // are already patches.
                if (i % 3 == 0) m.Box(at + new Vector3(0, 0.4f, 0), new Vector3(28, 0.4f, 20) * size, i % 2 == 0 ? new(0.86f, 0.78f, 0.3f) : new(0.48f, 0.36f, 0.2f), new Vector3(0, i * 17, 0));
                else if (i % 5 == 1) Landscape.House(m, at, 7 * size, new(0.8f, 0.32f, 0.24f), new(0.35f, 0.2f, 0.15f), i * 29);
                else Landscape.Oak(m, at, 16 * size);
                break;
            case Decor.Town or Decor.Village or Decor.City:
                if (i % 2 == 0) Landscape.House(m, at, (decor == Decor.City ? 9 : 7) * size, Walls(i), new(0.6f, 0.22f, 0.18f), i * 37);
                else Landscape.Oak(m, at, 14 * size);
                break;
            case Decor.Desert:
                if (i % 2 == 0) Cactus(m, at, 12 * size);
                else m.Add(Shapes.LowSphere, at, new Vector3(14, 7, 11) * size, new(0.7f, 0.45f, 0.3f));
                break;
            case Decor.Forest:
                Landscape.Fir(m, at, 24 * size, new Color(0.1f, 0.3f, 0.16f));
                break;
            case Decor.Jungle:
                Landscape.Oak(m, at, 22 * size);
                break;
            case Decor.Mountains:
                if (i % 3 == 0) Mountain(m, at, 40 * size);
                else Landscape.Fir(m, at, 18 * size, light: false);
                break;
            case Decor.Yard:
                // The box is placed by its centre, so it is raised by half its height of 10 * size
                // to stand on the ground.
                m.Box(at + new Vector3(0, 5 * size, 0), new Vector3(8, 10, 24) * size, Walls(i + 3), new Vector3(0, i * 23, 0));
                break;
            case Decor.Coast:
                if (i % 2 == 0) m.Add(Shapes.LowSphere, at, new Vector3(10, 5, 8) * size, Rock);
                else Palm(m, at, 16 * size);
                break;
            case Decor.Windmills:
                if (i % 4 == 0) Windmill(m, at, 30 * size, i * 13);
                else Landscape.Oak(m, at, 12 * size);
                break;
            case Decor.Savanna:
                Acacia(m, at, 16 * size);
                break;
            case Decor.Moor:
                m.Add(Shapes.LowSphere, at, new Vector3(12, 6, 10) * size, Rock);
                break;
            case Decor.Snow:
                Landscape.Fir(m, at, 20 * size, new Color(0.82f, 0.88f, 0.9f));
                break;
            case Decor.River:
                // This extra draw comes from the same generator as the positions, so removing it
                // would move the level's later props.
                Landscape.Fir(m, at, 18 * size, light: random.Next(2) == 0);
                break;
            default:
                if (i % 2 == 0) Landscape.Oak(m, at, 16 * size);
                else Landscape.Fir(m, at, 18 * size, light: true);
                break;
        }
    }

    static Color Walls(int i) => (i % 4) switch
    {
        0 => new(0.9f, 0.86f, 0.76f),
        1 => new(0.78f, 0.56f, 0.38f),
        2 => new(0.62f, 0.7f, 0.8f),
        _ => new(0.86f, 0.72f, 0.5f),
    };

    static void Sea(ModelBuilder m)
    {
        var shore = MapLayout.StationOf(14);
        m.Cylinder(shore + new Vector3(260, 0.6f, 360), 700, 0.3f, Water);
        // The sand is wider than the water and 0.1 lower, so it shows only as a beach round the
        // edge.
        m.Cylinder(shore + new Vector3(260, 0.5f, 360), 760, 0.3f, new(0.92f, 0.86f, 0.66f));
    }

    static void River(ModelBuilder m)
    {
        var a = MapLayout.StationOf(4);
        // Runs along Z from 700 before station 4 to 900 past it. The height of 0.6 keeps the water
        // above the ground discs, the highest of which is placed at 0.4.
        Vector3[] path = [a + new Vector3(-60, 0.6f, -700), a + new Vector3(20, 0.6f, -200), a + new Vector3(-30, 0.6f, 200), a + new Vector3(90, 0.6f, 900)];
        Vector2[] strip = [new(-22, 0), new(22, 0)];
        m.Mesh(MeshFactory.Sweep(strip, Subdivided(path), closedProfile: false, Water), Color.White);
    }

    static void MountainRange(ModelBuilder m)
    {
        var random = new Random(11);
        // Gives 38 peaks, the last at x = 3140. Larger Z is farther from the camera, so they close
        // off the view behind the stations.
        for (float x = -1300; x <= 3200; x += 120)
        {
            float z = 1650 + (float)random.NextDouble() * 180;
            Mountain(m, new Vector3(x, 0, z), 220 + (float)random.NextDouble() * 160);
        }
    }

    static void Mountain(ModelBuilder m, Vector3 foot, float height)
    {
        m.Add(Shapes.LowCone, foot + new Vector3(0, height / 2, 0), new Vector3(height * 1.3f, height, height * 1.2f), Rock);
        // The cap spans 0.72 to 1.0 of the height. At 0.72 the rock cone has narrowed to 1.3 *
        // 0.28 = 0.364 of the height, and the cap is 0.37 wide there, just enough to cover it.
        // Change the two cones' proportions together, or rock shows through the snow.
        m.Add(Shapes.LowCone, foot + new Vector3(0, height * 0.86f, 0), new Vector3(height * 0.37f, height * 0.28f, height * 0.34f), Snow);
    }

    static void Cactus(ModelBuilder m, Vector3 foot, float height)
    {
        var green = new Color(0.3f, 0.55f, 0.3f);
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height / 2, 0), new Vector3(height * 0.16f, height, height * 0.16f), green);
        m.Add(Shapes.LowCylinder, foot + new Vector3(height * 0.18f, height * 0.6f, 0), new Vector3(height * 0.1f, height * 0.4f, height * 0.1f), green);
    }

    static void Palm(ModelBuilder m, Vector3 foot, float height)
    {
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height / 2, 0), new Vector3(height * 0.07f, height, height * 0.07f), new(0.55f, 0.4f, 0.25f));
        m.Add(Shapes.LowSphere, foot + new Vector3(0, height, 0), new Vector3(height * 0.7f, height * 0.18f, height * 0.7f), new(0.25f, 0.6f, 0.28f));
    }

    static void Acacia(ModelBuilder m, Vector3 foot, float height)
    {
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height * 0.4f, 0), new Vector3(height * 0.07f, height * 0.8f, height * 0.07f), new(0.45f, 0.32f, 0.2f));
        // The crown reaches down to about 0.725 of the height and the trunk up to 0.8, so they
        // overlap without a gap.
        m.Add(Shapes.LowSphere, foot + new Vector3(0, height * 0.85f, 0), new Vector3(height * 1.1f, height * 0.25f, height * 1.1f), new(0.4f, 0.55f, 0.24f));
    }

    static void Windmill(ModelBuilder m, Vector3 foot, float height, float yaw)
    {
        m.Add(Shapes.LowCylinder, foot + new Vector3(0, height / 2, 0), new Vector3(height * 0.08f, height, height * 0.08f), new(0.95f, 0.95f, 0.95f));
        var hub = foot + new Vector3(0, height, 0);
        // Each bar is centred on the hub and sticks out both ways, so three bars 120 degrees apart
        // show as six arms.
        for (int b = 0; b < 3; b++)
            m.Box(hub + new Vector3(0, 0, 0), new Vector3(height * 0.05f, height * 0.9f, height * 0.02f), new(0.96f, 0.96f, 0.96f), new Vector3(0, yaw, b * 120));
    }

    static Vector3 Around(Random random, float inner, float outer)
    {
        float angle = (float)(random.NextDouble() * Math.Tau);
        // Distance is uniform in radius, not in area, so props stand denser towards the inner
        // edge.
        float distance = inner + (float)random.NextDouble() * (outer - inner);
        return new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
    }

    /// <summary>The segments of the map's line that pass within <paramref name="reach"/> of
    /// <paramref name="centre"/>: any segment within the clearance of a point in the ring is among
    /// them, so testing these alone gives the same answer as testing the whole line.</summary>
    static List<(Vector3 From, Vector3 To)> LineWithin(Vector3 centre, float reach)
    {
        var points = MapLayout.Route.Points;
        var segments = new List<(Vector3, Vector3)>();
        for (int i = 0; i + 1 < points.Count; i++)
            if (SquaredDistance(centre, points[i], points[i + 1]) <= reach * reach) segments.Add((points[i], points[i + 1]));
        return segments;
    }

    /// <summary>
    /// An empty list gives false, so where no line is near, only the platform test can reject a
    /// spot.
    /// </summary>
    static bool NearLine(List<(Vector3 From, Vector3 To)> segments, Vector3 point, float clearance)
    {
        foreach (var (from, to) in segments)
            if (SquaredDistance(point, from, to) < clearance * clearance) return true;
        return false;
    }

    static float SquaredDistance(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float lengthSquared = along.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0,0) to (10,0,0), the point
        // (13,0,4) gives 1.3, cut to 1, and a squared distance of 9 + 16 = 25. A segment of zero
        // length uses its start, which avoids dividing by zero.
        float t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(point - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.DistanceSquared(point, from + along * t);
    }

    /// <summary>The straight legs between <paramref name="knots"/> cut into twenty pieces each.</summary>
    static List<Vector3> Subdivided(Vector3[] knots)
    {
        var points = new List<Vector3>();
        for (int i = 0; i + 1 < knots.Length; i++)
            for (int s = 0; s < 20; s++)
                points.Add(Vector3.Lerp(knots[i], knots[i + 1], s / 20f));
        // Each leg stops at 19/20 and the next begins on the shared knot, so joints appear once
        // and only the final knot must be added. The river's four knots give 3 * 20 + 1 = 61
        // points.
        points.Add(knots[^1]);
        return points;
    }
}
