/*
 * Plays out the signal at Level 3's town entrance in a JunctionTown and checks the freight train,
 * the lamps and the track switches behind them. A typical test puts the player's train on the
 * freight trigger, runs frames until a condition holds or a time limit passes, then reads the
 * scene. Tests of other movers, directions or zones build a second town from a changed copy of the
 * plan and work on that one alone.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Menus;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Level3.Fixtures;

namespace TrainGame.Game.Tests.Level3;

/// <summary>Level 3's signal at the town entrance: red until the freight train on the next track,
/// set going by the player's train, passes the clearing trigger; clearing wakes the two junctions
/// and swaps the track before the signal from the piece that ends there to the piece through.</summary>
public sealed class FreightTrainAndSignalTests : IDisposable
{
    /// <summary>Where the player's train sets the freight train going, on the main line.</summary>
    const float FreightTriggerAt = 566f;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts from a freshly built
    /// town. Building a second town resets the game statics, which is why tests with a changed plan
    /// leave this one untouched.
    /// </summary>
    readonly JunctionTown town = new();

    public void Dispose() => town.Dispose();

    /// <summary>
    /// Looked up afresh on each use and valid only while the train exists; once it has been
    /// removed, Find returns null.
    /// </summary>
    SceneObject Freight => town.World.Find("FreightTrain")!;
    SignalManager Signal => town.Named("Signal1").GetComponent<SignalManager>()!;
    /// <summary>
    /// Both lamps are checked, so a signal showing red and green together does not count as green.
    /// </summary>
    bool Green => Signal.Green.ActiveSelf && !Signal.Red.ActiveSelf;
    /// <summary>
    /// Open and Closed are not opposites: a stretch with only some gates enabled is neither, and
    /// one without gates would pass as both. Inactive children are included so that gates on hidden
    /// objects count too.
    /// </summary>
    static bool Open(SceneObject stretch) => stretch.GetComponentsInChildren<TrackCollider>(includeInactive: true).All(g => g.Enabled);
    static bool Closed(SceneObject stretch) => stretch.GetComponentsInChildren<TrackCollider>(includeInactive: true).All(g => !g.Enabled);

    [Fact]
    public void The_freight_train_stands_on_its_own_track_until_its_trigger_then_runs_there_clears_the_signal_and_is_removed()
    {
        var vehicle = Freight.GetComponent<RailVehicle>()!;
        var ownTrack = vehicle.CurrentPiece!;
        Assert.Equal("FreightTrainTrack", ownTrack.SceneObject.Name);
        // With no connection at either end, the freight train has no way onto the player's line.
        Assert.Empty(town.World.GetSystem<PhysicsWorld>()!.Tracks.ConnectionsAt(ownTrack, atStart: true));
        Assert.Empty(town.World.GetSystem<PhysicsWorld>()!.Tracks.ConnectionsAt(ownTrack, atStart: false));
        // The player has not reached the trigger, so three seconds must pass without the train
        // stirring.
        town.Run(3f);
        Assert.Equal(0f, vehicle.Speed);
        Assert.False(Freight.GetComponent<MoveOnTrack>()!.Enabled);

        // Clearing's switches, before: junction zones asleep, the stretch that ends at the signal in use.
        Assert.False(town.Named("TRACKCHANGER1").ActiveSelf);
        Assert.False(town.Named("TRACKCHANGER2").ActiveSelf);
        Assert.True(Closed(town.Named("col_before_sig")));
        Assert.True(Open(town.Named("col_before_sig2")));
        Assert.False(Green);
        Assert.False(town.Named("l3Obs").GetComponent<TrainGame.Engine.Physics.Collider>()!.Enabled);

        town.PutPlayerOnMain(FreightTriggerAt);
        var main = town.Context.Geometry.Main;
        Assert.True(town.RunUntil(() =>
        {
            // Asserted inside the condition, so the track is checked on every frame up to the
            // clearing and not just at the end.
            Assert.Same(ownTrack, vehicle.CurrentPiece);
            return Green;
        }, 30f), "the freight train never cleared the signal");
        Assert.True(vehicle.Speed > 5f);
        // The tracks lie 6 units apart. Samples 0.5 apart put the nearest one at most 0.25 off
        // along a straight line, which lengthens 6 only to about 6.005, well within the tolerance.
        Assert.InRange(SideDistance(main, Freight.Transform.Position), 5.9f, 6.1f);

        Assert.True(town.Named("TRACKCHANGER1").ActiveSelf);
        Assert.True(town.Named("TRACKCHANGER2").ActiveSelf);
        Assert.True(Open(town.Named("col_before_sig")));
        Assert.True(Closed(town.Named("col_before_sig2")));
        Assert.True(town.Named("l3Obs").GetComponent<TrainGame.Engine.Physics.Collider>()!.Enabled);

        // The clearing comes before the end of the run, so the removal gets a time limit of its
        // own.
        Assert.True(town.RunUntil(() => town.World.Find("FreightTrain") is null, 60f), "the freight train was not removed at the end of its run");
    }

    [Fact]
    public void A_train_halted_at_the_red_signal_moves_on_over_the_through_stretch_once_the_freight_train_clears_it()
    {
        // A tenth of a second on the trigger is enough to set the freight train going; the
        // player's train is then moved straight to the signal.
        town.PutPlayerOnMain(FreightTriggerAt);
        town.Run(0.1f);
        var endsAtSignal = town.Named("col_before_sig2").GetComponentInChildren<TrackPiece>()!;
        // Starting 8 units short of the end, 3 s at 4 units/s would cover 12, so the train is sure
        // to reach the stop.
        town.PutPlayer(endsAtSignal, endsAtSignal.Length - 8f);
        town.Run(3f, push: 4f);
        Assert.True(town.Player.AtBufferStop);
        Assert.Same(endsAtSignal, town.Player.CurrentPiece);
        Assert.False(Green);

        Assert.True(town.RunUntil(() => Green, 30f), "the freight train never cleared the signal");
        // The train is not placed again: it must get from the closed stretch to the open one by
        // itself. 2 s at 4 units/s give 8 units, enough for the 5 demanded below.
        town.Run(2f, push: 4f);
        Assert.False(town.Player.AtBufferStop);
        Assert.Same(town.Named("col_before_sig").Transform, town.Player.CurrentPiece!.Transform.Parent);
        var signalAt = town.Context.Geometry.Main.PoseAt(800f).Position;
        Assert.True(Vector3.Dot(town.Player.Transform.Position - signalAt, town.Context.Geometry.Main.PoseAt(800f).Tangent) > 5f, "the train did not pass the signal");
    }

    [Theory]
    [InlineData(TrainDirection.Same, 20f, 300f)]
    [InlineData(TrainDirection.Opposite, 500f, 200f)]
    public void A_box_on_its_track_halts_the_train_for_good_whichever_way_it_runs(TrainDirection direction, float startAt, float haltAt)
    {
        // Only the other train's event is replaced. DestroyAt is cleared so that the train is
        // still there to be examined after it halts.
        using var changed = new JunctionTown(plan => plan with
        {
            Events = [.. plan.Events.Select(e => e is OtherTrainEvent t ? t with { Direction = direction, StartAt = startAt, HaltAt = haltAt, DestroyAt = null } : e)],
        });
        var freight = changed.World.Find("FreightTrain")!;
        var track = changed.Context.Geometry.Main;
        var box = changed.World.Find("FreightTrainBox")!.Transform.Position;
        changed.PutPlayerOnMain(FreightTriggerAt);
        // The body turning kinematic is taken as the sign that the train has halted; the five
        // seconds after it show that it stays put.
        Assert.True(changed.RunUntil(() => freight.GetComponent<RailBody>()!.IsKinematic, 60f), "the train never reached its box");
        changed.Run(5f);
        Assert.Equal(0f, freight.GetComponent<RailVehicle>()!.Speed);
        var lead = freight.Transform.Position;
        // The box is given the train's height, so only the horizontal distance counts.
        Assert.InRange(Vector3.Distance(new Vector3(box.X, lead.Y, box.Z), lead), 0f, 2f);
        // Halting did not turn it round: it stands facing the way it ran.
        var ahead = track.PoseAt(640f + haltAt).Tangent;
        // Adding 640 turns a distance on the freight track into one on the main line, 940 or 840
        // here. The tangent there points up the line, so the product is positive for Same and
        // negative for Opposite.
        Assert.Equal(direction == TrainDirection.Same, Vector3.Dot(freight.Transform.Forward, ahead) > 0);
    }

    [Fact]
    public void A_waypoint_train_runs_its_track_to_the_end_once_its_mover_is_enabled_and_clears_the_signal_on_the_way()
    {
        using var changed = new JunctionTown(plan => plan with
        {
            Events = [.. plan.Events.Select(e => e is OtherTrainEvent t ? t with { Mover = TrainMover.WaypointMover, Speed = 15f } : e)],
        });
        var freight = changed.World.Find("FreightTrain")!;
        var mover = freight.GetComponent<WaypointMover>()!;
        var before = freight.Transform.Position;
        // The mover is still disabled, so the position must stay exactly equal, with no tolerance.
        changed.Run(2f);
        Assert.Equal(before, freight.Transform.Position);

        // Enabled by hand instead of through the player's trigger, so the clearing that follows
        // comes from the freight train's own passage.
        mover.Enabled = true;
        var signal = changed.Named("Signal1").GetComponent<SignalManager>()!;
        Assert.True(changed.RunUntil(() => signal.Green.ActiveSelf, 30f), "the waypoint train never cleared the signal");
        Assert.InRange(SideDistance(changed.Context.Geometry.Main, freight.Transform.Position), 5.9f, 6.1f);
        changed.Run(40f);
        var end = changed.World.Find("FreightTrainTrack")!.GetComponent<TrackPiece>()!.Curve!.End;
        Assert.True(Vector3.Distance(end, freight.Transform.Position) < 0.5f, "the waypoint train did not run to its track's end");
    }

    [Fact]
    public void A_junction_turn_zone_with_no_points_starts_its_train_when_the_engine_enters_it()
    {
        // The added zone names a train to move but no points to throw, and lies well before the
        // regular trigger at 566, so an early start can only be its doing.
        using var changed = new JunctionTown(plan => plan with
        {
            Events = [.. plan.Events, new JunctionTurnEvent { Name = "EarlyStart", At = 300f, Length = 30f, MovingTrain = "FreightTrain" }],
        });
        var mover = changed.World.Find("FreightTrain")!.GetComponent<MoveOnTrack>()!;
        // Standing 50 units short of the zone for a second must not start the train.
        changed.PutPlayerOnMain(250f);
        changed.Run(1f);
        Assert.False(mover.Enabled);

        // Runs one frame at a time and stops on the frame the mover starts, so the position read
        // below is where the engine entered. 600 frames at 15 units/s allow 150 units, three times
        // the gap.
        for (int frame = 0; frame < 600 && !mover.Enabled; frame++) changed.Run(1f / 60f, push: 15f);
        Assert.True(mover.Enabled, "entering the zone did not start the train");
        var zoneStart = changed.Context.Geometry.Main.PoseAt(300f).Position;
        Assert.InRange(Vector3.Distance(zoneStart, changed.Player.Transform.Position), 0f, 15f);
        // A zone without points is a valid setup and must not log a warning or anything worse.
        Assert.DoesNotContain(changed.Log.Tail, l => l.Level >= TrainGame.Engine.Diagnostics.LogLevel.Warning);
    }

    /// <summary>How far <paramref name="point"/> lies from the nearest sample of the line, in scene units.</summary>
    static float SideDistance(TrainGame.Game.Content.Plans.Geometry.RouteGeometry line, Vector3 point) =>
        line.SampleEvery(0.5f).Min(p => Vector3.Distance(new Vector3(p.Position.X, point.Y, p.Position.Z), point));
}
