/*
 * Checks that a collision is reported once to each of the two objects, with a sensible contact
 * point and relative velocity, whichever kinds of body meet. Each test builds its objects in a
 * PhysicsScene, puts a CallbackRecorder on those it listens to, runs a number of fixed steps and
 * reads what was recorded. Covered are a dynamic body on a kinematic one, a rail vehicle against a
 * static or scripted obstacle, and a rail vehicle against a dynamic body.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Physics;

public class CollisionTests
{
    /// <summary>
    /// Moves the transform directly at one unit a second and never sets a velocity on a body.
    /// </summary>
    sealed class SlideTowardsTrack : Component
    {
        protected internal override void Update() => Transform.Position += new Vector3(-1f * Time.DeltaTime, 0, 0);
    }

    [Fact]
    public void A_dynamic_body_falling_on_a_kinematic_one_enters_once_on_both_with_the_contact_point()
    {
        var scene = new PhysicsScene();
        var platform = scene.Box("Platform", Vector3.Zero, new Vector3(4, 1, 4));
        platform.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        var platformLog = platform.SceneObject.AddComponent<CallbackRecorder>();
        var crate = scene.Box("Crate", new Vector3(0.5f, 3, 0), Vector3.One);
        crate.SceneObject.AddComponent<RigidBody>();
        var crateLog = crate.SceneObject.AddComponent<CallbackRecorder>();

        scene.Run(100);

        Assert.Equal(["collision Platform"], crateLog.Events);
        Assert.Equal(["collision Crate"], platformLog.Events);
        var point = crateLog.Collisions[0].FirstContactPoint;
        // The platform is 1 high around zero, so its top is at 0.5, and the unit crate comes to
        // rest with its centre at 1.
        Assert.Equal(0.5f, point.Y, 0.05f);
        // The crate is centred on x = 0.5 and so covers 0 to 1; the rest is tolerance.
        Assert.InRange(point.X, -0.05f, 1.05f);
        Assert.InRange(point.Z, -0.55f, 0.55f);
        Assert.Equal(point, platformLog.Collisions[0].FirstContactPoint);
        Assert.True(crateLog.Collisions[0].RelativeVelocity.Y < -1f); // it was falling onto the platform
        Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // moved by a script, the way a tween moves it: it turns kinematic
    public void A_rail_vehicle_meeting_a_static_or_moved_obstacle_enters_once_on_both(bool moving)
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, body, _) = scene.Train();
        body.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        var trainLog = body.SceneObject.AddComponent<CallbackRecorder>();
        // The train's collider reaches 2 ahead and the rock's near face is at 59.5, so they meet
        // with the train at 57.5, after 3.5 s at speed 5. By then the sliding rock has gone from x
        // = 3 to -0.5 and is well within the train's width.
        var rock = scene.Box("Rock", new Vector3(moving ? 3 : 0, 0, 60), Vector3.One);
        if (moving) rock.SceneObject.AddComponent<SlideTowardsTrack>();
        var rockLog = rock.SceneObject.AddComponent<CallbackRecorder>();
        vehicle.Place(track, 40);
        vehicle.Speed = 5f;

        scene.Run(200);

        Assert.Equal(["collision Rock"], trainLog.Events);
        Assert.Equal(["collision Engine"], rockLog.Events);
        var point = trainLog.Collisions[0].FirstContactPoint;
        Assert.InRange(point.Z, 57f, 60.6f);
        // The rock has no speed along the track, so the relative velocity is the train's own.
        Assert.Equal(5f, trainLog.Collisions[0].RelativeVelocity.Z, 0.5f);
    }

    [Fact]
    public void A_rail_vehicle_throws_a_dynamic_body_in_its_way()
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, body, _) = scene.Train();
        body.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        var trainLog = body.SceneObject.AddComponent<CallbackRecorder>();
        var plank = scene.Box("Plank", new Vector3(0, 0, 60), new Vector3(2, 0.2f, 0.5f));
        var plankBody = plank.SceneObject.AddComponent<RigidBody>();
        // Without gravity the plank stays at the height of the track until the train reaches it.
        plankBody.UseGravity = false;
        vehicle.Place(track, 40);
        vehicle.Speed = 20f;

        scene.Run(100);

        Assert.Equal(["collision Plank"], trainLog.Events);
        Assert.True(plankBody.Velocity.Z > 15f);
        // The plank must have been pushed ahead, not run through.
        Assert.True(plank.Transform.Position.Z > body.Transform.Position.Z);
    }
}
