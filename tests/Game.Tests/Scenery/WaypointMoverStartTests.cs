/*
 * Checks what starts, stops and restarts a waypoint mover: its own start, the EnableWaypointMover
 * and StopWaypointMover helpers, and direct calls such as StartPeopleWalk, StartMove, SetPath and
 * Reset. Each test builds a walker through the fixture, often away from the path so that a start
 * is visible as a jump, and then runs the world. Counts of tweens and routines show that no second
 * or leftover run exists.
 */
using System.Numerics;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Scenery.Fixtures;

namespace TrainGame.Game.Tests.Scenery;

public class WaypointMoverStartTests
{
    readonly MoverFixture f = new();

    [Fact]
    public void Enabling_a_mover_left_disabled_starts_it_along_its_path_at_the_speed_written_before()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m => { m.Enabled = false; m.orientToPath = true; m.looptype = WaypointMover.LoopType.none; }, at: new Vector3(0, 0, -5));
        f.Run(2f);
        MoverFixture.Near(new Vector3(0, 0, -5), f.Position);

        // The speed is written before the mover's first start, so 8 becomes its original speed and
        // the tween runs at time scale 1 instead of being sped up.
        Assert.True(f.Walker.EnableWaypointMover(speed: 8));
        f.Run(Step(2));
        // One of the two frames goes to starting; the other covers 0.0625 s at 8 units a second,
        // or 0.5. Z has jumped from -5 to 0 because the object is put on the first waypoint, not
        // walked there.
        MoverFixture.Near(new Vector3(0.5f, 0, 0), f.Position);
        MoverFixture.Near(Vector3.UnitX, f.Walker.Transform.Forward);
        Assert.Equal(8, mover.originSpeed);
        Assert.Equal(1f, mover.tween!.TimeScale);
        Assert.True(f.Anim.IsPlaying("Walk"));

        f.RunUntil(() => mover.tween is null);
        MoverFixture.Near(new Vector3(8, 0, 0), f.Position);
        Assert.True(f.Anim.IsPlaying("Idle"));
    }

    [Fact]
    public void An_enabled_mover_without_on_start_waits_for_a_call()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m => m.onStart = false, at: new Vector3(0, 0, -5));
        f.Run(1f);
        MoverFixture.Near(new Vector3(0, 0, -5), f.Position);

        mover.StartPeopleWalk();
        f.Run(0.5f);
        Assert.True(f.World.Log.Contains("start people Walk"));
        // At 4 units a second 0.5 s gives at most 2 units; the range allows for the time the start
        // takes.
        Assert.InRange(f.Position.X, 1.5f, 2f);
    }

    [Fact]
    public void Start_people_walk_does_not_start_a_second_run_of_a_mover_that_started_itself()
    {
        var mover = f.Build(f.Path(MoverFixture.Line));
        f.Run(0.5f);
        mover.StartPeopleWalk();
        f.Run(0.5f);
        Assert.Equal(1, f.World.Tweens().Count);
        // One second in all gives nearly 4 units. A restart halfway would leave the object at
        // about 2.
        Assert.InRange(f.Position.X, 3.5f, 4f);
    }

    [Fact]
    public void A_mover_without_a_path_warns_and_stays_idle()
    {
        f.Build(null, at: new Vector3(1, 2, 3));
        f.Run(1f);
        Assert.True(f.World.Log.Contains("Walker has no path! Please set Path Container."));
        Assert.Equal(new Vector3(1, 2, 3), f.Position);
        Assert.Equal(0, f.World.Tweens().Count);
    }

    [Fact]
    public void Stop_halts_the_object_where_it_is_for_good_and_enabling_again_does_not_restart_it()
    {
        var mover = f.Build(f.Path(MoverFixture.Line));
        f.Run(0.5f);
        Assert.True(f.Walker.StopWaypointMover());
        var halted = f.Position;
        Assert.Null(mover.tween);
        Assert.True(f.Anim.IsPlaying("Idle"));

        // Enabling is not a restart for a mover that has already run. Moving on takes a call such
        // as StartMove, as in the next test.
        f.Walker.EnableWaypointMover();
        f.Run(5f);
        Assert.Equal(halted, f.Position);
        Assert.Equal(0, f.World.Routines.Count);
    }

    [Fact]
    public void Starting_again_after_a_stop_goes_on_from_the_waypoint_last_reached()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.looptype = WaypointMover.LoopType.none;
            MoverFixture.MarkEveryWaypoint(m);
        });
        f.RunUntil(() => f.Marks.Length == 2);
        f.Run(0.5f);
        mover.Stop();
        // The object stood about 2 units past Line[1]. StartMove puts it back on that waypoint
        // before any frame runs and marks it again, hence the two 1s in the marks.
        mover.StartMove();
        Assert.Equal(MoverFixture.Line[1], f.Position);
        f.Run(3f);
        Assert.Equal([0, 1, 1, 2], f.Marks);
        Assert.Equal(MoverFixture.Line[2], f.Position);
    }

    [Fact]
    public void The_helpers_report_an_object_without_a_mover()
    {
        var bare = f.World.Create("Rock");
        Assert.False(bare.EnableWaypointMover(3));
        Assert.False(bare.StopWaypointMover());
        // The helper is an extension method, so the call on null reaches it and it has to answer
        // false itself.
        Assert.False(((TrainGame.Engine.Scenes.SceneObject?)null).EnableWaypointMover());
    }

    [Fact]
    public void Set_path_starts_over_along_the_new_path_and_reset_puts_the_object_back_at_its_first_waypoint()
    {
        // sizeToAdd raises the object above its waypoints, hence Y = 1 on paths laid at Y = 0.
        var mover = f.Build(f.Path(MoverFixture.Line), m => m.sizeToAdd = 1);
        f.Run(1.5f);
        var other = f.Path(new Vector3(0, 0, 20), new Vector3(0, 0, 24));
        mover.SetPath(other);
        f.Run(0.5f);
        // From z = 20, 0.5 s at 4 units a second leads to 22. The tolerance covers one starting
        // frame, worth 0.25 units.
        MoverFixture.Near(new Vector3(0, 1, 22), f.Position, 0.3f);

        mover.Reset();
        // Running on after Reset shows that it also ends the movement.
        f.Run(1f);
        Assert.Equal(new Vector3(0, 1, 20), f.Position);
        Assert.Equal(0, mover.currentPoint);
    }

    [Fact]
    public void A_local_mover_rides_with_its_parent()
    {
        var carrier = f.World.Create("Carrier", new Vector3(100, 0, 0));
        var path = f.Path(new Vector3(100, 0, 0), new Vector3(104, 0, 0), new Vector3(108, 0, 0));
        // The mover works in the carrier's space, where the path runs from 0 to 8. Shifting the
        // carrier by 10 therefore moves the world position, while the local one goes on to about
        // 3.75: 1 s at 4 units a second less a starting frame.
        f.Build(path, m => m.local = true, parent: carrier.Transform);
        f.Run(0.5f);
        carrier.Transform.Position += new Vector3(0, 0, 10);
        f.Run(0.5f);
        MoverFixture.Near(new Vector3(103.75f, 0, 10), f.Position, 0.3f);
        MoverFixture.Near(new Vector3(3.75f, 0, 0), f.Walker.Transform.LocalPosition, 0.3f);
    }

    static float Step(int frames) => frames * MoverFixture.Step;
}
