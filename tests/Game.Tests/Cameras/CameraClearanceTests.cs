/*
 * Tests CameraClearance against the scenery of real levels. Wanted works out where the camera
 * would settle without obstacles, Clear turns that into a place for it, and Sees judges the
 * result. One test steps the train along the whole route of each level; the other looks only at
 * the start of level 11, where the wanted place is known to be blocked.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

/// <summary>Every level, driven through point by point: wherever the train stands, each of the
/// four views finds a place in open air that sees its anchor, and beside a terminus the side view
/// is moved off the station it would stand in.</summary>
public class CameraClearanceTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 20)];

    /// <summary>
    /// Anchor names under the train's body, each with the yaw that Wanted subtracts from the
    /// anchor's own.
    /// </summary>
    static readonly (string Anchor, float Yaw)[] Views = [("CamPos", 0f), ("DriverPos", 0f), ("SidePos", Orbit.SideViewYawOffset), ("TopPos", 0f)];

    /// <summary>Where the rig wants its camera behind <paramref name="anchor"/>, once settled.</summary>
    static Vector3 Wanted(Transform anchor, float yawOffset)
    {
        // Only the anchor's yaw counts, so a pitched train does not tilt the offset. At yaw 0 the
        // camera is wanted 10 units back along Z and 3.5 above the anchor.
        float yaw = (anchor.EulerAngles.Y - yawOffset) * MathF.PI / 180f;
        var behind = Vector3.Transform(new Vector3(0, 0, -10f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        return (anchor.Position + behind) with { Y = anchor.Position.Y + 3.5f };
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_view_at_every_point_of_the_level_stands_in_open_air(int number)
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        level.SkipIntro();
        level.Run(0.1f);
        var scenery = CameraSolids.instance!.Scenery;
        var built = level.Built!;
        var route = DrivenRoute.Trace(built.Context.Plan);
        var scratch = new List<SolidBox>();
        var body = built.Train.Body.Transform;
        int moved = 0;
        // Starts one unit beyond the train's own span and samples the route every 15 units, so a
        // blocked stretch shorter than that can fall between two samples.
        for (float driven = built.Train.Span + 1f; driven < route.Length; driven += 15f)
        {
            var (name, at) = route.FromDriven(driven);
            // Points for which the track returns no spot are passed over and do not fail the test.
            if (built.Context.Track.At(name, at) is not { } spot) continue;
            // The anchors hang on the body, so the train has to be placed before their positions
            // are read.
            built.Train.Vehicle.Place(spot.Piece, spot.Along);
            foreach (var (anchorName, yaw) in Views)
            {
                var anchor = body.Find(anchorName)!;
                var wanted = Wanted(anchor, yaw);
                // Mirroring is allowed for the side view alone; the other three have to find a
                // place without it.
                var placed = CameraClearance.Clear(scenery, anchor.Position, wanted, scratch, mayMirror: anchorName == "SidePos");
                if (placed != wanted) moved++;
                // Clear was handed the same scratch list, so it is filled again around the anchor
                // before Sees reads it.
                scenery.Near(anchor.Position, 40f, scratch);
                Assert.True(CameraClearance.Sees(scenery, scratch, placed, anchor.Position),
                    $"Level{number}: the {anchorName} view {driven:0} units into the drive stands at {placed} in solid scenery or cannot see the train");
            }
        }
        // Guards against a check that passes because nothing was ever in the way: in these two
        // levels at least one view must have been moved.
        if (number is 11 or 12) Assert.True(moved > 0, "the side view beside the start platform was never moved");
    }

    [Fact]
    public void The_side_view_at_level_11s_start_is_moved_off_the_station_house()
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level11.json"), "Level11", 11);
        level.SkipIntro();
        level.Run(0.1f);
        var scenery = CameraSolids.instance!.Scenery;
        var anchor = level.Built!.Train.Body.Transform.Find("SidePos")!;
        var wanted = Wanted(anchor, Orbit.SideViewYawOffset);
        var scratch = new List<SolidBox>();
        scenery.Near(anchor.Position, 40f, scratch);
        // Proves first that the wanted place is blocked; otherwise the last assertion could pass
        // without Clear doing anything.
        Assert.False(CameraClearance.Sees(scenery, scratch, wanted, anchor.Position), "the side view at the start was already clear");
        var placed = CameraClearance.Clear(scenery, anchor.Position, wanted, scratch, mayMirror: true);
        Assert.True(CameraClearance.Sees(scenery, scratch, placed, anchor.Position));
    }
}
