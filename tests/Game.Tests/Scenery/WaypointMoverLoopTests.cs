/*
 * Drives a waypoint mover frame by frame with its loop type set to none, loop, pingPong or random,
 * and checks visit order, stops and positions. Each test sets the mover up in the fixture's Build
 * callback, before frames run. Where order matters, waypoints send a Mark with their index, so the
 * recorded marks are the visit order. At 4 units per second a frame covers 0.25 units, which lets
 * waits and distances be counted in frames.
 */
using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Scenery.Fixtures;
using static TrainGame.Game.Scenery.WaypointMover;

namespace TrainGame.Game.Tests.Scenery;

public class WaypointMoverLoopTests
{
    static readonly Vector3[] Triangle = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4)];
    static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];

    readonly MoverFixture f = new();

    /// <summary>
    /// Open and closed loops expect the same marks, because the closing leg adds travel but no
    /// waypoint. The pingPong row needs seven legs of 1 s for its eight marks, inside the 10 s run.
    /// </summary>
    public static TheoryData<LoopType, bool, int[]> Orders => new()
    {
        { LoopType.none, false, [0, 1, 2] },
        { LoopType.loop, false, [0, 1, 2, 0, 1, 2, 0] },
        { LoopType.loop, true, [0, 1, 2, 0, 1, 2, 0] },
        { LoopType.pingPong, false, [0, 1, 2, 1, 0, 1, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_loop_type_visits_the_waypoints_in_its_order(LoopType loop, bool closed, int[] expected)
    {
        f.Build(f.Path(Triangle), m =>
        {
            m.looptype = loop;
            m.closePath = closed;
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.Run(10f);
        Assert.Equal(expected, f.Marks.Take(expected.Length));
        // Take ignores surplus marks from movers that repeat; one that ends must have sent no
        // more.
        if (loop == LoopType.none) Assert.Equal(expected.Length, f.Marks.Length);
    }

    [Fact]
    public void A_mover_that_stops_at_the_end_waits_there_then_idles_and_stays()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.looptype = LoopType.none;
            m.StopAtPoint = [0, 0, 1.5f];
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.RunUntil(() => f.Marks.Length == 3);
        // The 1.5 s stop outlasts these 16 frames, so the tween still exists; ten more make 1.625
        // s, past its end.
        f.Run(1f);
        Assert.NotNull(mover.tween);
        f.Run(0.625f);
        Assert.Null(mover.tween);
        Assert.True(f.Anim.IsPlaying("Idle"));
        f.Run(5f);
        Assert.Equal(new Vector3(8, 0, 0), f.Position);
        Assert.Equal(0, f.World.Routines.Count);
    }

    [Fact]
    public void An_open_loop_starts_again_at_the_first_point_and_a_closed_one_travels_back_to_it()
    {
        f.Build(f.Path(Triangle), m => m.looptype = LoopType.loop);
        f.RunUntil(() => f.Position == Triangle[2]);
        // One frame puts the mover 0.25 along the first segment, so the jump back took no travel
        // time.
        f.Run(MoverFixture.Step);
        MoverFixture.Near(new Vector3(0.25f, 0, 0), f.Position);

        var closed = new MoverFixture();
        closed.Build(closed.Path(Triangle), m => { m.looptype = LoopType.loop; m.closePath = true; });
        closed.RunUntil(() => closed.Position == Triangle[2]);
        // Six frames make 1.5 units along the closing leg, whose length is Triangle[2].Length()
        // because Triangle[0] is the origin.
        closed.Run(0.375f);
        MoverFixture.Near(Vector3.Lerp(Triangle[2], Triangle[0], 1.5f / Triangle[2].Length()), closed.Position);
    }

    [Fact]
    public void A_ping_pong_mover_makes_the_last_stop_at_the_start_of_the_return_leg_and_keeps_a_changed_speed()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.looptype = LoopType.pingPong;
            m.StopAtPoint = [0, 0, 1];
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.Run(0.5f);
        mover.ChangeSpeed(8);
        f.RunUntil(() => f.Marks.Length == 3);
        Assert.True(mover.repeat);
        var lastMark = f.Messages.Received[^1];
        MoverFixture.Near(new Vector3(8, 0, 0), lastMark.Position);

        // Fifteen frames end just short of the 1 s stop, which is not halved by the doubled time
        // scale.
        f.Run(0.9375f);
        Assert.Equal(new Vector3(8, 0, 0), f.Position);
        f.RunUntil(() => f.Position.X < 8);
        MoverFixture.Near(1f, (float)(f.World.Clock.Time - lastMark.Time), 0.13f);
        // The frame that ended the wait moved 0.5 units and these four add 2, so x is 8 - 2.5 =
        // 5.5.
        f.Run(0.25f);
        MoverFixture.Near(new Vector3(5.5f, 0, 0), f.Position);
        Assert.Equal(2f, mover.tween!.TimeScale);
    }

    [Fact]
    public void A_random_mover_starts_each_shuffled_tour_where_it_stands()
    {
        var path = f.Path(Square);
        f.Build(path, m =>
        {
            m.looptype = LoopType.random;
            m.rand = new SeededRandom(11);
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.Run(40f);
        // The last point of a tour gets its messages as the first point of the next, so each
        // tour shows as three marks followed by the first mark of the next tour.
        var marks = f.Marks;
        Assert.True(marks.Length >= 13, $"only {marks.Length} marks");
        Assert.Equal(0, marks[0]);
        // Neighbouring slices share a mark: 13 marks give four tours, starting at marks 0, 3, 6
        // and 9.
        var tours = Enumerable.Range(0, (marks.Length - 1) / 3).Select(k => marks[(3 * k)..(3 * k + 4)]).ToArray();
        foreach (var tour in tours) Assert.Equal([0, 1, 2, 3], tour.Order());
        Assert.True(tours.Select(t => string.Join(",", t)).Distinct().Count() > 1, "every tour took the same order");
        foreach (var m in f.Messages.Received)
            MoverFixture.Near(Square[(int)(float)m.Argument!], m.Position);
    }
}
