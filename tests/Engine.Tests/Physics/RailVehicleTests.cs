/*
 * Checks how a RailVehicle moves along track: its parts share a single speed, which drag, wheel
 * torque and kinematic parts change, and its position passes from one TrackPiece to the next.
 * Tests place a vehicle at a distance on a piece, set a speed or attach a driver, run fixed steps
 * and compare with values worked out by hand. Fork builds the branching line used for the route
 * tests. The last test covers declared links between pieces whose ends lie apart.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Physics;

public class RailVehicleTests
{
    /// <summary>
    /// Applies the same torque either in each fixed step or in each frame, so the two ways of
    /// driving can be compared. Wheel must be set before the world runs.
    /// </summary>
    sealed class TorqueDriver : Component
    {
        public RailBody? Wheel;
        public float Torque;
        public bool PerFrame;

        protected internal override void FixedUpdate() { if (!PerFrame) Wheel!.AddRelativeTorque(new Vector3(Torque, 0, 0)); }
        protected internal override void Update() { if (PerFrame) Wheel!.AddRelativeTorque(new Vector3(Torque, 0, 0)); }
    }

    /// <summary>
    /// One step multiplies the speed by 1 - drag × 0.02, with drag averaged by mass. A drag of
    /// -0.25 on both parts gives 1.005 and a drag of 1 gives 0.98. In the second row only the body
    /// drags, so its share of the mass, 1000 of 1100, scales the effect.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, -0.25f, 1.005f)]              // every part drags −0.25: the speed grows 0.5 % a step
    [InlineData(-0.25f, 0f, 1f + 0.25f * 0.02f * 1000f / 1100f)] // drag weighted by mass
    [InlineData(1f, 1f, 0.98f)]
    public void Drag_of_the_parts_changes_the_shared_speed_by_its_mass_weighted_mean(float bodyDrag, float wheelDrag, float factorPerStep)
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, body, wheel) = scene.Train();
        body.Drag = bodyDrag;
        wheel.Drag = wheelDrag;
        vehicle.Place(track, 100);
        vehicle.Speed = 1f;

        scene.Run(50);

        Assert.Equal(MathF.Pow(factorPerStep, 50), vehicle.Speed, 1e-3f);
        // The wheel has no speed of its own; it reports the shared one.
        Assert.Equal(vehicle.Speed, wheel.Velocity.Length(), 1e-4f);
        Assert.True(body.Transform.Position.Z > 100f);
    }

    [Fact]
    public void Wheel_torque_pushes_through_the_radius_and_the_angular_cap_limits_the_speed()
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 100000));
        var (vehicle, body, wheel) = scene.Train();
        wheel.WheelRadius = 0.5f;
        var driver = scene.Object("Driver", Vector3.Zero).AddComponent<TorqueDriver>();
        driver.Wheel = wheel;
        // Torque divided by the radius is the push: 5500 / 0.5 = 11000. On a mass of 1100 that is
        // an acceleration of 10, or 0.2 of speed after one step.
        driver.Torque = 11000f * 0.5f;
        vehicle.Place(track, 10);

        scene.Run(1);
        Assert.Equal(0.02f * 11000f / 1100f, vehicle.Speed, 1e-4f);

        // Another 8 s at that acceleration would reach about 80. The cap of 80 on the wheel's
        // turning, times the radius 0.5, holds it at 40.
        scene.Run(400);
        Assert.Equal(80f * 0.5f, vehicle.Speed, 1e-3f);
        Assert.Equal(80f, wheel.AngularVelocity.Length(), 1e-2f);
        Assert.Equal(Vector3.UnitX, Vector3.Normalize(wheel.AngularVelocity));
    }

    [Fact]
    public void Torque_added_every_frame_drives_alike_at_any_frame_rate()
    {
        // Runs one second in frames of the given length. A torque of 1100 at radius 1 on a mass of
        // 1100 accelerates by 1, so the speed should end near 1.
        float SpeedAfterOneSecond(bool perFrame, float frame)
        {
            var scene = new PhysicsScene();
            var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
            var (vehicle, _, wheel) = scene.Train();
            var driver = scene.Object("Driver", Vector3.Zero).AddComponent<TorqueDriver>();
            (driver.Wheel, driver.Torque, driver.PerFrame) = (wheel, 1100f, perFrame);
            vehicle.Place(track, 10);
            // Rounded, because 1 / frame may come out just below a whole number and a plain cast
            // would then lose a frame.
            for (int i = 0; i < (int)MathF.Round(1f / frame); i++) scene.World.Frame(frame);
            return vehicle.Speed;
        }

        float perStep = SpeedAfterOneSecond(perFrame: false, 0.02f);
        Assert.Equal(1f, perStep, 1e-3f);
        // Frames and fixed steps do not line up, so the speed may differ by about one step's
        // worth, 0.02. If the torque of all frames between two steps were summed, 144 frames a
        // second against 50 steps would push almost three times too hard.
        Assert.Equal(perStep, SpeedAfterOneSecond(perFrame: true, 1f / 60f), 0.03f);
        Assert.Equal(perStep, SpeedAfterOneSecond(perFrame: true, 1f / 144f), 0.03f);
    }

    [Fact]
    public void A_kinematic_part_halts_the_whole_set_where_it_stands()
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, body, wheel) = scene.Train();
        vehicle.Place(track, 100);
        vehicle.Speed = 10f;
        scene.Run(5);
        // Taken while the train is moving, to show that it stops on the spot without rolling on or
        // snapping back.
        var stoppedAt = wheel.Transform.Position;

        // Only the body is made kinematic, yet the wheel must stop with it, and the shared speed
        // is lost rather than kept for later.
        body.IsKinematic = true;
        scene.Run(5);

        Assert.Equal(0f, vehicle.Speed);
        Assert.Equal(Vector3.Zero, wheel.Velocity);
        Assert.Equal(stoppedAt, wheel.Transform.Position);
    }

    /// <summary>A trunk along +z to z = 100 that forks into a straight (A) and a right-hand curve (B).</summary>
    static (PhysicsScene Scene, TrackPiece Trunk, TrackPiece A, TrackPiece B) Fork(bool aOpen, bool bOpen)
    {
        var scene = new PhysicsScene();
        var trunk = scene.Straight("Trunk", Vector3.Zero, new Vector3(0, 0, 100));
        var a = scene.Straight("A", new Vector3(0, 0, 100), new Vector3(0, 0, 300));
        var b = scene.Object("B", new Vector3(0, 0, 100)).AddComponent<TrackPiece>();
        b.Curve = TrackCurve.Arc(new Vector3(0, 0, 100), Vector3.UnitZ, 200f, 60f);
        // The enabled state of these colliders acts as the points: it decides which branch is
        // open. Both branches start exactly where the trunk ends, so both are joined to it.
        a.SceneObject.AddComponent<TrackCollider>().Enabled = aOpen;
        b.SceneObject.AddComponent<TrackCollider>().Enabled = bOpen;
        return (scene, trunk, a, b);
    }

    [Theory]
    [InlineData(true, false, "A")]
    [InlineData(false, true, "B")]
    [InlineData(true, true, "A")]      // several open: the first joined
    [InlineData(false, false, "Trunk")] // none open: a buffer stop at the trunk's end
    public void At_a_fork_the_vehicle_takes_the_branch_whose_track_collider_is_enabled(bool aOpen, bool bOpen, string expected)
    {
        var (scene, trunk, _, _) = Fork(aOpen, bOpen);
        var (vehicle, body, _) = scene.Train();
        vehicle.Place(trunk, 50);
        vehicle.Speed = 20f;

        scene.Run(250); // 5 s at 20: 100 units on

        Assert.Equal(expected, vehicle.CurrentPiece!.Name);
        // With no open branch the vehicle stays on the trunk, its distance held at the trunk's
        // length of 100 and its speed set to zero.
        if (expected == "Trunk")
        {
            Assert.True(vehicle.AtBufferStop);
            Assert.Equal(0f, vehicle.Speed);
            Assert.Equal(100f, vehicle.Distance, 1e-3f);
            return;
        }
        var piece = vehicle.CurrentPiece;
        // It starts at 50 and runs 100 units, 50 to the end of the trunk and 50 into the branch;
        // the distance counts from the start of the new piece.
        Assert.Equal(50f, vehicle.Distance, 0.05f);
        Assert.True(Vector3.Distance(piece.PointAt(vehicle.Distance), body.Transform.Position) < 1e-3f);
        // The body must also turn with the track, which on the curve B differs from simply being
        // at the right point.
        Assert.True(Vector3.Dot(piece.TangentAt(vehicle.Distance), body.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void Trailing_parts_follow_the_route_the_lead_took_even_if_the_points_change_behind_it()
    {
        var (scene, trunk, a, b) = Fork(aOpen: true, bOpen: false);
        var (vehicle, _, _) = scene.Train();
        var carriage = scene.Object("Carriage", Vector3.Zero, vehicle.Transform).AddComponent<RailBody>();
        // The lead starts at 90, so the carriage starts at 50. After 20 units they are at 110 and
        // 70, on either side of the fork.
        carriage.Offset = 40f;
        vehicle.Place(trunk, 90);
        vehicle.Speed = 20f;
        scene.Run(50); // lead 10 units into A, carriage still on the trunk

        // The points change under the train. A carriage that chose its branch by what is open when
        // it arrives would now turn into B.
        a.GetComponent<TrackCollider>()!.Enabled = false;
        b.GetComponent<TrackCollider>()!.Enabled = true;
        scene.Run(200); // carriage 50 units past the fork

        Assert.Equal("A", vehicle.CurrentPiece!.Name);
        // A runs straight along x = 0 while B curves away, so any sideways offset means the
        // carriage took the wrong branch. It should be near z = 150.
        Assert.Equal(0f, carriage.Transform.Position.X, 1e-3f);
        Assert.True(carriage.Transform.Position.Z > 120f);
    }

    [Fact]
    public void Negative_speed_runs_backwards_onto_the_piece_behind_and_stops_at_the_start_of_the_line()
    {
        var (scene, trunk, a, _) = Fork(aOpen: true, bOpen: false);
        var (vehicle, body, wheel) = scene.Train();
        // A starts at z = 100, so this is z = 120, and 2.2 s at -10 brings the lead to z = 98,
        // back on the trunk.
        vehicle.Place(a, 20);
        vehicle.Speed = -10f;

        scene.Run(110); // 22 units back: onto the trunk
        Assert.Equal("Trunk", vehicle.CurrentPiece!.Name);
        Assert.Equal(98f, vehicle.Distance, 0.05f);
        Assert.True(Vector3.Dot(wheel.Velocity, Vector3.UnitZ) < 0);

        // Another 20 s at this speed would cover 200 units, far more than the 98 left, so the
        // vehicle must meet the start of the line.
        scene.Run(1000);
        Assert.True(vehicle.AtBufferStop);
        // The wheel trails by 2 and reaches zero first, so the lead stops at 2 and not at 0.
        Assert.Equal(wheel.Offset, vehicle.Distance, 1e-3f); // the rearmost part at the start
        Assert.Equal(0f, wheel.Transform.Position.Z, 1e-3f);
        Assert.Same(trunk, vehicle.CurrentPiece);
    }

    [Fact]
    public void A_declared_link_whose_ends_do_not_meet_is_logged_once_and_left_unconnected()
    {
        var scene = new PhysicsScene();
        var first = scene.Straight("First", Vector3.Zero, new Vector3(0, 0, 100));
        var second = scene.Straight("Second", new Vector3(3, 0, 100), new Vector3(3, 0, 200));
        // First ends at x = 0 and Second starts at x = 3, so the declared link cannot be joined.
        first.Successors.Add(second);

        Assert.Empty(scene.Physics.Tracks.ConnectionsAt(first, atStart: false));
        // Only the far end of Second moves. The gap of 3 stays, so the link is refused again, but
        // the log must not get a second line about it.
        second.Curve = TrackCurve.Straight(new Vector3(3, 0, 100), new Vector3(3, 0, 250)); // rebuilds the joins
        Assert.Empty(scene.Physics.Tracks.ConnectionsAt(first, atStart: false));

        var lines = scene.World.Log.Tail.Where(l => l.Text.Contains("declared to run into", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Contains("'First'", line.Text, StringComparison.Ordinal);
        Assert.Contains("'Second'", line.Text, StringComparison.Ordinal);
        Assert.Contains("3", line.Text, StringComparison.Ordinal);
    }
}
