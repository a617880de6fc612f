/*
 * Checks the terrain's heights against the line and the water, first on a bare TerrainModel with a
 * straight track and then on complete levels. The synthetic tests compare grid points by their
 * distance from the track, before and after a pond is sunk. The level test takes the water sheets,
 * the bridges and the placed scenery from the build context and asks the finished terrain for its
 * height at each. Sinking water changes the terrain in place, so earlier heights must be copied
 * out first.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs.Terrain;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Look;

/// <summary>The ground rolls away from the line but lies level beside it, and water lies below
/// its banks: in ponds and the sea, and under the bridges.</summary>
public partial class GroundShapeTests
{
    /// <summary>A straight kilometre of line on level ground at rail height 5.</summary>
    static TerrainModel Straight(float relief, float dunes = 0f, int seed = 7) =>
        new(Enumerable.Range(0, 250).Select(k => new Vector3(0, 5f, k * 4f)).ToList(), [], [], seed, relief, dunes);

    /// <summary>
    /// Walks the grid row by row in a fixed order, which lets two passes over the same terrain be
    /// compared by index.
    /// </summary>
    static IEnumerable<(int I, int J, float Distance)> FieldPoints(TerrainModel t)
    {
        for (int j = 0; j < t.CountZ; j++)
            for (int i = 0; i < t.CountX; i++) yield return (i, j, t.PointTrackDistance(i, j));
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(26f, 0f)]
    [InlineData(6f, 9f)]
    public void The_ground_lies_level_beside_the_line_and_rolls_more_the_further_it_is(float relief, float dunes)
    {
        var t = Straight(relief, dunes);
        // Beside the line the ground lies BedDrop below the rail height of 5.
        float bed = 5f - TerrainModel.BedDrop;
        var points = FieldPoints(t).ToList();
        Assert.All(points.Where(p => p.Distance <= TerrainModel.FlatBand), p => Assert.Equal(bed, t.Point(p.I, p.J), 3));
        // Mean height difference from the bed, up or down, over the points in a band of distances.
        // The ground between 20 and 50 units must roll less than half as much as that between 150
        // and 190.
        float Rolling(float from, float to) => points.Where(p => p.Distance > from && p.Distance < to).Average(p => MathF.Abs(t.Point(p.I, p.J) - bed));
        Assert.True(Rolling(20f, 50f) < Rolling(150f, 190f) * 0.5f);
        // The threshold grows with the relief: 0.6 units for a relief of 4, 3.9 for 26.
        Assert.True(Rolling(150f, 190f) > relief * 0.15f, $"hardly any relief: {Rolling(150f, 190f)}");
        // The same seed and settings must give exactly the same heights, so no tolerance is used.
        var again = Straight(relief, dunes);
        Assert.All(points, p => Assert.Equal(t.Point(p.I, p.J), again.Point(p.I, p.J)));
    }

    [Fact]
    public void A_pond_sinks_below_its_shore_and_leaves_the_line_as_it_was()
    {
        var t = Straight(22f);
        // ToList matters here: a lazy query would read the heights only after Sink had changed
        // them.
        var before = FieldPoints(t).Select(p => t.Point(p.I, p.J)).ToList();
        // A pond reaching to within a few units of the track.
        var pond = new WaterOutline(new Vector2(45f, 500f), new Vector2(50f, 35f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        float surface = t.Sink([pond]);
        Assert.True(t.HeightAt(45f, 500f) < surface - 1f);
        Assert.True(t.IsInWater(45f, 500f));
        // Samples the rim every 10 degrees; the small tolerance allows for ground that meets the
        // surface exactly.
        for (int k = 0; k < 36; k++)
        {
            var rim = pond.RimPoint(k * MathF.Tau / 36);
            Assert.True(t.HeightAt(rim.X, rim.Y) >= surface - 1e-3f, $"the water spills over its edge at {rim}");
        }
        var points = FieldPoints(t).ToList();
        // Exact equality within the flat band: sinking a pond close by may not touch the ground
        // that carries the line.
        for (int n = 0; n < points.Count; n++)
            if (points[n].Distance <= TerrainModel.FlatBand) Assert.Equal(before[n], t.Point(points[n].I, points[n].J));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(14)]
    public void Water_lies_below_its_banks_and_everything_placed_stands_on_the_ground(int number)
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        var c = level.Built!.Context;
        var t = c.Terrain;

        // Ponds, river reaches and the sea: under water the ground is below the surface, on the edge above it.
        var sheets = c.Water.Select(w => new WaterOutline(new Vector2(w.At.X, w.At.Z), new Vector2(w.Scale.X, w.Scale.Z), w.Turn)).ToList();
        foreach (var w in c.Water)
        {
            // A sheet whose centre is within FlatBand plus 25 units of the track passes on
            // distance alone, as the ground by the line is kept level.
            Assert.True(t.HeightAt(w.At.X, w.At.Z) < w.At.Y || t.TrackDistance(w.At.X, w.At.Z) < TerrainModel.FlatBand + 25f, $"level {number}: the ground rises through the water at {w.At}: {t.HeightAt(w.At.X, w.At.Z)}");
            var outline = new WaterOutline(new Vector2(w.At.X, w.At.Z), new Vector2(w.Scale.X, w.Scale.Z), w.Turn);
            for (int k = 0; k < 24; k++)
            {
                var rim = outline.RimPoint(k * MathF.Tau / 24);
                // A negative Reach means the rim point lies inside another sheet, where there is
                // no bank to check.
                if (sheets.Any(o => o != outline && o.Reach(rim.X, rim.Y) < 0)) continue; // under the next disc of the same sea
                Assert.True(t.HeightAt(rim.X, rim.Y) >= w.At.Y - 1e-3f, $"level {number}: the water at {w.At} spills over its edge at {rim}");
            }
        }

        // Under each bridge over water the river runs below the ground at its edges.
        foreach (var s in c.Plan.Line.Structures.Where(s => s is { Kind: StructureKind.Bridge, OverWater: true }))
        {
            var route = c.Geometry.Routes[s.Route];
            var cut = TerrainBuilder.CutUnder(s, route, c.Plan.Theme);
            var middle = route.PoseAt((s.From + s.To) / 2);
            // The river's surface is given as a depth below the track at the middle of the bridge,
            // so it follows the track's height.
            float surface = middle.Position.Y - cut.SurfaceDepth!.Value;
            // Dropping the vertical part before normalising keeps the steps to the banks
            // horizontal and of full length on a sloping bridge.
            var along = Vector3.Normalize(middle.Tangent with { Y = 0 });
            Assert.True(t.HeightAt(middle.Position.X, middle.Position.Z) < surface - 1f);
            foreach (float edge in new[] { -0.5f, 0.5f })
            {
                // Half the cut's width each way from the middle: a width of 20 would test points
                // 10 units before and after it.
                var bank = middle.Position + along * cut.Width * edge;
                Assert.True(t.HeightAt(bank.X, bank.Z) > surface, $"level {number}: the river under {s.Name} shows its edge");
            }
            // In other words, the surface depth must exceed BedDrop by more than 4 units.
            Assert.True(middle.Position.Y - TerrainModel.BedDrop - surface > 4f, "the river lies well below the grass");
        }

        // Trees, houses, rocks and the rest stand on the ground the terrain has once the water is sunk.
        int items = 0;
        foreach (var group in c.World.Find("Scenery")!.Transform.Children)
            foreach (var child in group.Children)
            {
                var item = child.SceneObject;
                // The kind is read from the object's name: "Trees12" gives "Trees", which must
                // parse as a SceneryKind. Other names, water kinds, fences, poles and fields are
                // skipped.
                if (!Item().IsMatch(item.Name) || !Enum.TryParse<SceneryKind>(Item().Match(item.Name).Groups[1].Value, out var kind)
                    || WaterPlaces.IsWater(kind) || kind is SceneryKind.Fences or SceneryKind.Poles or SceneryKind.Fields) continue;
                var at = item.Transform.Position;
                Assert.True(MathF.Abs(t.HeightAt(at.X, at.Z) - at.Y) < 0.01f, $"{item.Path} at {at} floats or sinks: the ground is at {t.HeightAt(at.X, at.Z)}");
                Assert.False(t.IsInWater(at.X, at.Z), $"{item.Path} stands in the water");
                items++;
            }
        // Guards against a test that passes by checking nothing, as a changed naming scheme would
        // make the filter above skip every item.
        Assert.True(items > 20);
        Assert.True(c.Water.Count + c.Plan.Line.Structures.Count(s => s.OverWater) > 0, "no water to check");
    }

    /// <summary>
    /// One capital, then small letters, then at least one digit, over the whole name; a name with a
    /// second capital or without a number does not match.
    /// </summary>
    [GeneratedRegex("^([A-Z][a-z]+)[0-9]+$")]
    private static partial Regex Item();
}
