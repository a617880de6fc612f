/*
 * Builds levels from their plan files and checks that the traffic in them is placed, wired to its
 * triggers and still waiting. Build makes a LevelWorld, Named and On find an object by name or a
 * component by type, and the tests compare positions and settings with what the movers need. Two
 * of them then run the level to confirm a train's or a fish's speed. NothingOfTrafficSkipped reads
 * the build log for traffic scripts that were left out.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Tests.Traffic;

/// <summary>The shipped plans' traffic, built: each mover where its trigger finds it, waiting.</summary>
public class TrafficBuildTests
{
    /// <summary>
    /// The file name pads the number to two digits but the scene name does not: 6 gives
    /// level06.json and "Level6".
    /// </summary>
    static LevelWorld Build(int level) => new(Path.Combine(LevelScenes.PlanFolder, $"level{level:00}.json"), $"Level{level}", level);

    /// <summary>
    /// Throws with the missing name, so a renamed plan object is reported clearly and not as a null
    /// reference further on.
    /// </summary>
    static SceneObject Named(LevelWorld level, string name) => level.Built!.Context.Named(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name}");

    /// <summary>
    /// Single makes this a check as well as a lookup: it fails when no object in the level carries
    /// the component, and also when two do.
    /// </summary>
    static T On<T>(LevelWorld level) where T : class =>
        level.World.AllRoots.SelectMany(Descendants).Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>
    /// Walks depth first with the object itself ahead of its children, so results follow the
    /// scene's order. The fish test depends on that.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject o) => [o, .. o.Transform.Children.SelectMany(c => Descendants(c.SceneObject))];

    static void NothingOfTrafficSkipped(LevelWorld level)
    {
        string[] ours = ["fish", "AIStartColliderManager", "AiTrainMovement", "TweeningAI", "MoveAI", "SheepWalk", "RunSheep", "TractorMove"];
        // Searches by message text, so changing the wording of that log line would let this check
        // pass without testing anything.
        var skipped = level.Log.Tail.Where(l => l.Text.Contains("not part of the scene yet")).Select(l => l.Text).ToList();
        Assert.DoesNotContain(skipped, line => ours.Any(line.Contains));
    }

    [Theory]
    [InlineData(10, "MountainFreight", 14f)]
    [InlineData(20, "Express", 25f)]
    public void An_AI_Start_volume_names_a_waiting_train_whose_waypoints_run_along_its_own_track(int number, string name, float speed)
    {
        using var level = Build(number);
        var train = Named(level, name);
        var mover = train.GetComponent<AITrainMovement>()!;
        var volume = level.World.FindWithTag("AI_Start")!;
        Assert.Same(mover, volume.GetComponent<AIStartColliderManager>()!._Train);
        Assert.False(mover._IsStart);
        Assert.Equal(speed, mover._Speed);
        // The train must stand on its first waypoint, otherwise it would jump or turn back when
        // started. The gaps checked next keep the route evenly dense.
        Assert.True(Vector3.Distance(train.Transform.Position, mover._WayPoints[0].Position) < 1e-3f);
        for (int i = 1; i < mover._WayPoints.Length; i++)
            Assert.InRange(Vector3.Distance(mover._WayPoints[i - 1].Position, mover._WayPoints[i].Position), 5f, 10.01f);
        NothingOfTrafficSkipped(level);

        // A second without the start flag comes first. The distance is then measured from where
        // the train stands, so only travel after the flag counts.
        level.Run(1f);
        var standing = train.Transform.Position;
        mover._IsStart = true;
        level.Run(2f);
        // For the freight train this is 2 × 14 = 28 units, for the express 2 × 25 = 50. The
        // distance is a straight line, so the track has to be nearly straight here.
        Assert.Equal(2f * speed, Vector3.Distance(standing, train.Transform.Position), 1f);
    }

    [Fact]
    public void The_harbour_trains_fixed_destination_falls_on_its_siding_60_units_on()
    {
        using var level = Build(14);
        var train = Named(level, "HarbourTrain");
        Assert.Same(train, On<TweeningAI>(level).AI_TRAIN);
        // Destination is a constant in the parent's space, so the parent's placement decides where
        // it lands in the world. Moving that parent, or leaving the train without one, breaks the
        // match with the siding.
        var destination = train.Transform.Parent!.TransformPoint(TweeningAI.Destination);
        Assert.Equal(60f, Vector3.Distance(train.Transform.Position, destination), 0.5f);
        Assert.Equal(train.Transform.Position.Y, destination.Y, 1f);
        NothingOfTrafficSkipped(level);
    }

    [Fact]
    public void The_field_tractor_waits_with_its_shuttle_for_TractorMove_and_RunSheep_waits_for_the_engine()
    {
        using var level = Build(6);
        var tractor = Named(level, "Tractor");
        var shuttle = tractor.GetComponent<FrontBackMove>()!;
        // The shuttle is fully configured but disabled, so the tractor stands still until
        // something enables it. Its WaypointMover is checked to be off too.
        Assert.False(shuttle.Enabled);
        Assert.Equal((2.5f, 5f, 5f, true, 1, true), (shuttle.speed, shuttle.Ltime, shuttle.Rtime, shuttle.left, shuttle.case1, shuttle.FrontBack));
        Assert.Same(tractor, On<TractorMove>(level).Tractor);
        Assert.NotNull(On<RunSheep>(level));
        Assert.False(tractor.GetComponent<WaypointMover>()!.Enabled);
        NothingOfTrafficSkipped(level);
    }

    [Fact]
    public void Fish_swim_at_the_surface_of_the_river_under_the_bridge_each_with_its_own_route()
    {
        using var level = Build(4);
        var river = Named(level, "StoneBridge").Transform.Find("StoneBridgeRiver")!;
        var schools = level.World.AllRoots.SelectMany(Descendants).Select(o => o.GetComponent<FishPointsScript>()).OfType<FishPointsScript>().ToList();
        // The first four schools in scene order follow set routes under the bridge, and the last
        // three move at random. Take and Skip below rely on that order.
        Assert.Equal(4 + 3, schools.Count);
        var first = schools.Take(4).ToList();
        Assert.Equal(4, first.Select(s => s.targetObj).Distinct().Count());
        Assert.All(first, s =>
        {
            Assert.Equal(4, s.wayPoints.Length);
            // The waypoints lie 0.1 below the river's own height, which keeps the fish just under
            // the surface.
            Assert.All(s.wayPoints, p => Assert.Equal(river.Position.Y - 0.1f, p!.Transform.Position.Y, 0.01f));
            Assert.False(s.isRandomMovement);
        });
        Assert.All(schools.Skip(4), s => Assert.True(s.isRandomMovement));
        NothingOfTrafficSkipped(level);

        var fish = first[0].targetObj!.Transform;
        var from = fish.Position;
        level.Run(1f);
        // Three units in one second is the fish's speed; the tolerance leaves room for a turn at a
        // waypoint.
        Assert.Equal(3f, Vector3.Distance(from, fish.Position), 0.2f);
    }
}
