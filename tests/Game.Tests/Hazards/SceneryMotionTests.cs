/*
 * Checks scenery components in small line scenes: MoverRotator turning or swinging a piece,
 * DestroyObstacles switching an obstacle off, and LooseCargo leaving its wagon. Each test puts its
 * objects together inside Build, advances the scene by frames or steps, and compares the outcome
 * with a value worked out beforehand. Haul sets up the cargo tests, with a moving train whose
 * Bogi1 carries a kinematic bundle as its child.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Hazards;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>Scenery that moves by itself or is moved by what passes: turning and swinging pieces,
/// cleared obstacles, and cargo that a hard curve throws off its wagon.</summary>
public class SceneryMotionTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void Blades_turning_up_at_speed_3_turn_30_degrees_a_second_about_their_own_up_axis_at_any_frame_rate(int fps)
    {
        var scene = new LineScene("Level15");
        MoverRotator blades = null!;
        // Tilted, so turning about the world's up would differ from turning about its own.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        scene.Build(() =>
        {
            var o = scene.Object("Blades");
            o.Transform.Rotation = tilt;
            blades = o.AddComponent<MoverRotator>();
            (blades.isRotate, blades.rotateSpeed, blades.RotationDir) = (true, 3f, rotDirection.Up);
        });
        // Two seconds at either rate, 120 frames or 40, so 30 degrees a second must add up to 60
        // both times.
        for (int i = 0; i < fps * 2; i++) scene.World.Frame(1f / fps);

        // The right-hand factor is applied first, so the turn is about the piece's own up; the
        // other order would turn it about the world's.
        var expected = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 60f * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value; the dot
        // product nears 1 as the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, blades.Transform.Rotation)) > 0.9999f, $"{blades.Transform.Rotation} is not {expected}");
    }

    [Fact]
    public void A_swinging_piece_starts_at_the_far_end_and_is_back_where_it_stood_half_a_swing_later()
    {
        var scene = new LineScene("Level15");
        MoverRotator gate = null!;
        scene.Build(() =>
        {
            var end = scene.Object("End", new Vector3(10, 0, 0));
            gate = scene.Object("Gate", new Vector3(0, 0, 0)).AddComponent<MoverRotator>();
            (gate.isMovable, gate.moveSpeed, gate.endPos) = (true, 1f, end.Transform);
        });
        // After one millisecond the swing's t is still almost 1, which puts the gate at its end
        // position, x = 10, and not where it was built.
        scene.World.Frame(0.001f);
        Assert.True(gate.Transform.Position.X > 9.99f);
        // t = (sin(2·time·speed + π/2) + 1) / 2 is 0 once 2·time = π.
        for (float t = 0.001f; t < MathF.PI / 2f - 0.0005f; t += 0.001f) scene.World.Frame(0.001f);
        Assert.True(gate.Transform.Position.X < 0.01f, $"at {gate.Transform.Position}");
    }

    [Theory]
    [InlineData("Engine", "Engine")]
    [InlineData("Sheep", "Blood")]
    public void Anything_passing_clears_the_obstacle_once(string name, string tag)
    {
        var scene = new LineScene("Level12");
        DestroyObstacles clear = null!;
        SceneObject log = null!;
        scene.Build(() =>
        {
            // The log lies 30 units beyond the trigger, so the probe touches only the volume and
            // the log can go only through ObstacleCrossed.
            log = scene.Object("FallenLog", new Vector3(0, 0, 90));
            clear = scene.Trigger<DestroyObstacles>("DestroyObstacles", new Vector3(0, 0, 60));
            clear.ObstacleCrossed = log;
        });
        var probe = scene.Object(name, new Vector3(50, 0, -50));
        probe.Tag = tag;
        probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        scene.Run(LineScene.Step);
        probe.Transform.Position = new Vector3(0, 2, 60);
        scene.Run(LineScene.Step);

        Assert.False(log.ActiveSelf);
        // The trigger has switched its own object off too, which keeps the clearing to a single
        // time.
        Assert.False(clear.SceneObject.ActiveSelf);
    }

    /// <summary>A wagon with a bundle on top running round a right-hand curve of 100 units, or along a straight.</summary>
    static LooseCargo Haul(LineScene scene, bool curve, float speed)
    {
        LooseCargo bundle = null!;
        scene.Build(() =>
        {
            // The arc is about 157 units long (100 × π/2), so a three-second run at 20 units a
            // second, 60 units, fits on it.
            var piece = curve ? scene.Arc("Curve", Vector3.Zero, 100f, 90f) : scene.Straight("Straight", Vector3.Zero, new Vector3(0, 0, 400));
            var train = scene.Train(piece, 20f, speed);
            var wagon = train.Vehicle.Transform.Find("Bogi1")!.SceneObject;
            var o = scene.Object("Sphere1", new Vector3(0, 3, 0), wagon);
            var collider = o.AddComponent<SphereCollider>();
            collider.Radius = 0.7f;
            // The collider is off while the bundle rides, so it cannot push against its wagon;
            // being thrown turns it on.
            collider.Enabled = false;
            o.AddComponent<RigidBody>().IsKinematic = true;
            bundle = o.AddComponent<LooseCargo>();
        });
        return bundle;
    }

    [Theory]
    // v²/r: 1 unit/s² holds, 4 does not; a straight never throws it, however fast.
    [InlineData(true, 10f, false)]
    [InlineData(true, 20f, true)]
    [InlineData(false, 40f, false)]
    public void Cargo_stays_lashed_unless_a_curve_swings_its_wagon_harder_than_the_lashing_holds(bool curve, float speed, bool thrown)
    {
        var scene = new LineScene("Level11");
        var bundle = Haul(scene, curve, speed);
        scene.Run(3f);
        // Being loose must show in three ways at once: the flag, no parent, and a body that
        // physics moves.
        Assert.Equal(thrown, bundle.IsLoose);
        Assert.Equal(thrown, bundle.Transform.Parent is null);
        Assert.Equal(thrown, !bundle.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void Thrown_cargo_flies_off_on_the_outside_of_the_curve()
    {
        var scene = new LineScene("Level11");
        var bundle = Haul(scene, curve: true, speed: 20f);
        // Stops as soon as the bundle is loose, so the first distance is taken at the moment of
        // the throw.
        Assert.True(scene.RunUntil(() => bundle.IsLoose, 3f));
        // A right-hand curve from the origin heading +z: its centre is at (100, 0, 0).
        var centre = new Vector3(100, 0, 0);
        // Height is left out so that falling does not count as moving away from the centre.
        float Reach() { var p = bundle.Transform.Position - centre; p.Y = 0; return p.Length(); }
        float before = Reach();
        scene.Run(0.3f);
        // A bundle that merely carried straight on would cover 6 units in 0.3 s and be about
        // √(100² + 6²) ≈ 100.2 from the centre, so a gain above 0.5 takes an outward push as well.
        Assert.True(Reach() > before + 0.5f, $"the bundle went from {before:0.0} to {Reach():0.0} units off the centre");
        Assert.True(bundle.GetComponent<SphereCollider>()!.Enabled);
    }
}
