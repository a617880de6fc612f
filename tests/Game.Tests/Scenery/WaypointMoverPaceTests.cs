/*
 * Checks how a waypoint mover keeps time along a path: stops, pauses, speed changes, easing, a
 * delayed approach and a path of a single point. The fixture builds the walker and advances the
 * world, and the asserts then read position, clips and tween. Unless a test sets another pace,
 * expected places follow from 4 units a second. Some runs are 0.0625 s longer or shorter than a
 * round time, to allow for the starting frame or to end just before a wait is over.
 */
using System.Numerics;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Scenery.Fixtures;

namespace TrainGame.Game.Tests.Scenery;

public class WaypointMoverPaceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no world or mover carries
    /// over between them.
    /// </summary>
    readonly MoverFixture f = new();

    [Fact]
    public void The_mover_stands_at_a_waypoint_for_its_stop_time_and_fades_into_idling_there()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            // Two entries for three waypoints: the mover lengthens the array to one entry per
            // waypoint, as the length of 3 below shows. The entry at index 1 is a 2 s stop at the
            // second waypoint.
            m.StopAtPoint = [0, 2];
            m.crossfade = true;
            MoverFixture.MarkEveryWaypoint(m);
        });
        // Waypoint 0 leaves the first mark, so two marks mean the object has just arrived at
        // Line[1].
        f.RunUntil(() => f.Marks.Length == 2);
        Assert.Equal(3, mover.StopAtPoint!.Length);
        Assert.True(f.Anim.IsPlaying("Walk") && f.Anim.IsPlaying("Idle"));
        double arrived = f.World.Clock.Time;
        // Ends 0.0625 s before the stop is over: the object must still stand there, but the
        // crossfade has had time to finish.
        f.Run(1.9375f);
        Assert.Equal(MoverFixture.Line[1], f.Position);
        Assert.False(f.Anim.IsPlaying("Walk"));
        f.RunUntil(() => f.Position.X > 4);
        MoverFixture.Near(2f, (float)(f.World.Clock.Time - arrived));
        Assert.True(f.Anim.IsPlaying("Walk"));
    }

    [Fact]
    public void Pausing_during_a_stop_ends_it_and_resuming_goes_straight_on()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.StopAtPoint = [0, 3, 0];
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.RunUntil(() => f.Marks.Length == 2);
        f.Run(0.5f);
        mover.Pause();
        f.Run(1f);
        Assert.Equal(MoverFixture.Line[1], f.Position);
        Assert.True(f.Anim.IsPlaying("Idle"));

        mover.Resume();
        // Only 0.5 s of the 3 s stop had passed before the pause. Going from 4 to 6 takes the
        // whole 0.5 s at 4 units a second, which leaves no room for a remaining wait.
        f.Run(0.5f);
        MoverFixture.Near(new Vector3(6, 0, 0), f.Position);
        Assert.True(f.Anim.IsPlaying("Walk"));
    }

    [Fact]
    public void Pausing_mid_segment_holds_the_object_and_resuming_continues_from_there()
    {
        var mover = f.Build(f.Path(MoverFixture.Line));
        f.Run(0.5f);
        mover.Pause();
        var held = f.Position;
        f.Run(3f);
        Assert.Equal(held, f.Position);
        mover.Resume();
        f.Run(0.25f);
        MoverFixture.Near(held + new Vector3(1, 0, 0), f.Position);
    }

    [Fact]
    public void Changing_the_speed_mid_path_scales_the_running_tween()
    {
        var mover = f.Build(f.Path(MoverFixture.Line));
        f.Run(0.5f);
        var before = f.Position;
        // The running tween is kept and its time scale becomes 12 / 4 = 3, so 0.25 s covers 3
        // units instead of 1.
        mover.ChangeSpeed(12);
        f.Run(0.25f);
        MoverFixture.Near(before + new Vector3(3, 0, 0), f.Position);
        Assert.Equal(3f, mover.tween!.TimeScale);
    }

    public static TheoryData<WaypointMover.TimeValue, float, float> Paces => new()
    {
        // A time-based mover takes its speed as the seconds of the whole path and eases each
        // segment; a speed-based one keeps an even pace whatever easing it was given.
        { WaypointMover.TimeValue.time, 2f, 4f * Easing.Evaluate(Ease.InOutSine, 0.25f) },
        { WaypointMover.TimeValue.speed, 4f, 1f },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_time_based_mover_eases_each_segment_and_a_speed_based_one_does_not(WaypointMover.TimeValue kind, float speed, float xAfterQuarter)
    {
        f.Build(f.Path(MoverFixture.Line), m => { m.timeValue = kind; m.speed = speed; m.easetype = Ease.InOutSine; });
        // Starting takes 0.0625 s, which leaves 0.25 s of travel. At 4 units a second that is 1
        // unit. With 2 s for two equal segments it is a quarter of the first one, which the easing
        // turns into about 0.146 of 4 units, or 0.59.
        f.Run(0.3125f);
        MoverFixture.Near(new Vector3(xAfterQuarter, 0, 0), f.Position);
    }

    [Fact]
    public void Slowing_a_time_based_mover_stretches_its_path()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m => m.timeValue = WaypointMover.TimeValue.time);
        // Written before the first frame, so the mover starts with 2 s as its original pace.
        // Changing to 4 s gives a time scale of 2 / 4, and 1 s then covers a quarter of the 8
        // units.
        mover.speed = 2;
        f.Run(MoverFixture.Step);
        mover.ChangeSpeed(4);
        Assert.Equal(0.5f, mover.tween!.TimeScale);
        f.Run(1f);
        MoverFixture.Near(new Vector3(2, 0, 0), f.Position);
    }

    [Fact]
    public void Moving_to_the_path_waits_then_curves_from_where_the_object_stands_onto_the_first_waypoint()
    {
        Vector3[] points = [new(0, 0, 0), new(4, 0, 0), new(8, 0, 0), new(12, 0, 0)];
        var start = new Vector3(0, 0, -10);
        var mover = f.Build(f.Path(points), m =>
        {
            m.pathtype = PathKind.CatmullRom;
            m.moveToPath = true;
            m.carStartForWait = 3;
            m.looptype = WaypointMover.LoopType.none;
            MoverFixture.MarkEveryWaypoint(m);
        }, at: start);
        f.Run(2.9375f);
        Assert.Equal(start, f.Position);

        float widest = 0;
        // A straight way from (0, 0, -10) to (0, 0, 0) would keep X at 0, so the condition also
        // samples X while it waits for the first mark.
        f.RunUntil(() =>
        {
            widest = MathF.Max(widest, MathF.Abs(f.Position.X));
            return f.Marks.Length > 0;
        });
        Assert.True(widest > 0.2f, $"the way onto the path was straight (widest {widest})");
        Assert.False(mover.moveToPath);
        MoverFixture.Near(points[0], f.Messages.Received[0].Position);

        f.RunUntil(() => f.Marks.Length == 4);
        Assert.Equal([0, 1, 2, 3], f.Marks);
        MoverFixture.Near(points[3], f.Position);
    }

    [Fact]
    public void A_path_of_one_waypoint_is_walked_to_and_the_mover_stays_there_whatever_its_loop()
    {
        var mover = f.Build(f.Path(new Vector3(4, 0, 0)), m => m.moveToPath = true);
        f.Run(3f);
        Assert.Equal(new Vector3(4, 0, 0), f.Position);
        Assert.Null(mover.tween);
        Assert.Equal(0, f.World.Routines.Count);
    }
}
