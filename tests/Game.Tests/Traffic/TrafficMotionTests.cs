/*
 * Steps the movers of trains, tractors and fish through a LineScene and compares their positions
 * with distances worked out from speed and time. The helpers Train, Shuttle and Fish each build
 * one mover inside scene.Build and return it, and the tests then run frames and read its public
 * fields. Trains and shuttles start with a quarter turn, so that a mover using the wrong axes ends
 * up in the wrong place. Random choices are made repeatable by replacing the platform's random
 * source with a scripted one.
 */
using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Tests.Traffic;

/// <summary>The movers of other trains, tractors and fish, stepped in 0.02 s frames.</summary>
public class TrafficMotionTests
{
    /// <summary>
    /// Turns local forward from world +z to world +x, and local left to world +z, so that own axes
    /// and world axes give different results.
    /// </summary>
    static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    /// <summary>
    /// Builds a train at the origin with one waypoint object per point and a speed of 10 units/s.
    /// The callback fills in mover, so Build has to have run it before the return.
    /// </summary>
    static AITrainMovement Train(LineScene scene, params Vector3[] points)
    {
        AITrainMovement mover = null!;
        scene.Build(() =>
        {
            var train = scene.Object("Freight");
            train.Transform.Rotation = QuarterTurn;
            mover = train.AddComponent<AITrainMovement>();
            mover._WayPoints = [.. points.Select((p, i) => scene.Object($"Waypoint {i}", p).Transform)];
            mover._Speed = 10f;
        });
        return mover;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_started_train_runs_in_straight_legs_to_its_last_waypoint_and_stays_there_unturned(int count)
    {
        // The slice keeps the first count points: with 1 the first waypoint is also the last, with
        // 3 the train has two corners to pass.
        var points = new[] { new Vector3(0, 0, 20), new Vector3(20, 0, 20), new Vector3(20, 0, 40) }[..count];
        var scene = new LineScene();
        var train = Train(scene, points);
        var facing = train.Transform.Rotation;

        scene.Run(1f);
        Assert.Equal(Vector3.Zero, train.Transform.Position); // waits for its trigger

        train._IsStart = true;
        scene.Run(1f);
        Assert.Equal(10f, train.Transform.Position.Z, 0.01f); // 10 units/s straight at the first point
        Assert.Equal(0f, train.Transform.Position.X, 0.01f);
        // The longest route is 20 + 20 + 20 = 60 units, 6 s at 10 units/s, so after 11 s in all
        // the train has also had time to drift or turn at the end, which it must not do.
        scene.Run(10f);
        Assert.True(Vector3.Distance(points[^1], train.Transform.Position) < 1e-3f);
        // The index stays on the last waypoint instead of running past the array, and the start
        // flag stays set after arrival.
        Assert.Equal(count - 1, train.waypointID);
        Assert.True(train._IsStart);
        Assert.Equal(facing, train.Transform.Rotation);
        Assert.Same(train, AITrainMovement.instance);
    }

    /// <summary>
    /// Builds a shuttle at 2 units/s that goes out for 3 s and back for 1 s. The axis callback sets
    /// the one direction flag under test, and case1 is the phase it starts in.
    /// </summary>
    static FrontBackMove Shuttle(LineScene scene, int case1, Action<FrontBackMove> axis)
    {
        FrontBackMove shuttle = null!;
        scene.Build(() =>
        {
            var tractor = scene.Object("Tractor");
            tractor.Transform.Rotation = QuarterTurn;
            shuttle = tractor.AddComponent<FrontBackMove>();
            (shuttle.speed, shuttle.Ltime, shuttle.Rtime, shuttle.left, shuttle.case1) = (2f, 3f, 1f, true, case1);
            axis(shuttle);
        });
        return shuttle;
    }

    [Theory]
    [InlineData("FrontBack", 1f, 0f, 0f)] // the tractor's own forward: world +x after its quarter turn
    [InlineData("LeftRight", 0f, 0f, 1f)] // its own left: world +z
    [InlineData("UpDown", 0f, 1f, 0f)]
    public void A_shuttle_goes_its_first_way_for_Ltime_and_back_for_Rtime_along_its_own_axis(string axis, float x, float y, float z)
    {
        var scene = new LineScene();
        // The flag is found by its field name through reflection, so renaming a field of
        // FrontBackMove breaks these cases at run time and not at compile time.
        var shuttle = Shuttle(scene, 1, s => typeof(FrontBackMove).GetField(axis)!.SetValue(s, true));
        var way = new Vector3(x, y, z);

        float Along() => Vector3.Dot(shuttle.Transform.Position, way);
        // Where it turns: the first way for 3 s at 2 units/s, back for 1 s, out again for 3 s.
        var turns = new List<float>();
        float last = 0f;
        bool outward = true;
        for (int f = 0; f < 400; f++)
        {
            scene.Run(LineScene.Step);
            // Taking the part along the expected axis away from the position leaves the sideways
            // drift, which has to stay near zero on every frame.
            Assert.True((shuttle.Transform.Position - way * Along()).Length() < 1e-4f);
            // A turn shows as a change in the sign of the movement, one frame late, so last still
            // holds the furthest point reached.
            if ((Along() > last) != outward)
            {
                turns.Add(last);
                outward = !outward;
            }
            last = Along();
        }
        // Turns fall at about 3, 4 and 7 s. The next would come at 8 s, just as the 400 frames of
        // 0.02 s run out, so exactly three are recorded.
        Assert.Equal(3, turns.Count);
        // 3 s out gives 6, 1 s back gives 4, and 3 s out again gives 10. One frame moves 0.04
        // units, so the tolerance of 0.1 allows a turn to be about two frames off.
        Assert.Equal(6f, turns[0], 0.1f);
        Assert.Equal(4f, turns[1], 0.1f);
        Assert.Equal(10f, turns[2], 0.1f);
    }

    [Fact]
    public void A_shuttle_whose_phase_starts_at_0_never_reverses_and_a_disabled_one_stays_put()
    {
        var scene = new LineScene();
        var shuttle = Shuttle(scene, 0, s => s.FrontBack = true);

        // 10 s at 2 units/s makes 20 units, well beyond the 3 s at which a shuttle starting in
        // phase 1 turns back.
        scene.Run(10f);
        Assert.Equal(20f, shuttle.Transform.Position.X, 0.05f);

        shuttle.Enabled = false;
        scene.Run(2f);
        Assert.Equal(20f, shuttle.Transform.Position.X, 0.05f);
    }

    /// <summary>Hands out the scripted draws in turn and counts them.</summary>
    sealed class ScriptedDraws(params int[] draws) : IRandomSource
    {
        public int Drawn { get; private set; }
        /// <summary>
        /// The bounds are ignored and each call takes the next scripted value. A draw beyond the
        /// script throws, so an unexpected extra one cannot pass unnoticed.
        /// </summary>
        public int Range(int min, int maxExclusive) => draws[Drawn++];
        public float Range(float min, float max) => min;
        public float Value => 0;
    }

    /// <summary>
    /// The script sits on its own route object and moves targetObj. The fish and the points A, B
    /// and C are the corners of a 10-unit square at one depth.
    /// </summary>
    static FishPointsScript Fish(LineScene scene, bool random)
    {
        FishPointsScript swim = null!;
        scene.Build(() =>
        {
            var fish = scene.Object("Fish", new Vector3(0, -1, 0));
            swim = scene.Object("FishRoute").AddComponent<FishPointsScript>();
            swim.wayPoints = [scene.Object("A", new Vector3(0, -1, 10)), scene.Object("B", new Vector3(10, -1, 10)), scene.Object("C", new Vector3(10, -1, 0))];
            swim.targetObj = fish;
            swim.fishSpeed = 5;
            swim.isRandomMovement = random;
        });
        return swim;
    }

    [Fact]
    public void An_ordered_fish_swims_round_its_waypoints_facing_ahead_and_starts_over_after_the_last()
    {
        var scene = new LineScene();
        var swim = Fish(scene, random: false);
        var heading = new List<int>();
        for (int f = 0; f < 400; f++) // 8 s: 10 units to A, then 10 to B and C, then back to A
        {
            // Adds an entry only when the target changes, so the expected list reads as one lap
            // and the start of the next, with 2 followed by 0.
            if (heading.Count == 0 || heading[^1] != swim.randPoints) heading.Add(swim.randPoints);
            scene.Run(LineScene.Step);
            Assert.Equal(swim.randPoints, swim.previousPoints);
        }
        Assert.Equal([0, 1, 2, 0, 1], heading);
        var fish = swim.targetObj!.Transform;
        var ahead = Vector3.Normalize(swim.wayPoints[swim.randPoints]!.Transform.Position - fish.Position);
        Assert.True(Vector3.Dot(fish.Forward, ahead) > 0.99f);
    }

    [Fact]
    public void A_random_fish_that_draws_the_waypoint_it_has_reached_draws_again_on_the_next_frame()
    {
        var scene = new LineScene();
        var swim = Fish(scene, random: true);
        // The first draw repeats waypoint 0, where the fish already is, and the second gives 2.
        // The spare third value would let a surplus draw show up in the count of 2 below.
        var draws = new ScriptedDraws(0, 2, 1);
        scene.World.Platform.Random = draws;

        Assert.True(scene.RunUntil(() => draws.Drawn == 1, maxSeconds: 3f));
        Assert.Equal(0, swim.previousPoints); // drawn A again while at A
        scene.Run(LineScene.Step);
        Assert.Equal(2, draws.Drawn);
        Assert.Equal(2, swim.previousPoints);
        // On the frame of the accepted draw previousPoints already holds 2, while randPoints still
        // names the waypoint just reached.
        Assert.Equal(0, swim.randPoints);
    }
}
