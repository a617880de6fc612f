using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>A train whose body carries a 2×2×4 box, 10 units before a 4×4×2 trigger zone at z = 50.</summary>
    static (PhysicsScene Scene, RailVehicle Vehicle, CallbackRecorder Train, BoxCollider Zone) ZoneAhead(float speed = 10f)
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, body, _) = scene.Train();
        body.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        var train = body.SceneObject.AddComponent<CallbackRecorder>();
        var zoneObject = scene.Object("Zone", new Vector3(0, 0, 50));
        var zone = zoneObject.AddComponent<BoxCollider>();
        zone.Size = new Vector3(4, 4, 2);
        zone.IsTrigger = true;
        vehicle.Place(track, 40);
        vehicle.Speed = speed;
        return (scene, vehicle, train, zone);
    }

    [Fact]
    public void Passing_through_a_volume_enters_once_stays_every_step_inside_and_exits_once_on_both_objects()
    {
        var (scene, _, train, zone) = ZoneAhead();
        var zoneLog = zone.SceneObject.AddComponent<CallbackRecorder>();
        scene.Box("Ground", new Vector3(0, -2.4f, 50), new Vector3(20, 1, 20)); // static, inside the zone: never reported

        scene.Run(150);

        foreach (var (recorder, other) in new[] { (train, "Zone"), (zoneLog, "Engine") })
        {
            Assert.Equal("enter " + other, recorder.Events[0]);
            Assert.Equal("exit " + other, recorder.Events[^1]);
            Assert.Equal(1, recorder.Count("enter"));
            Assert.Equal(1, recorder.Count("exit"));
            Assert.InRange(recorder.Count("stay"), 28, 30); // 0.2 units a step through 6 units of overlap // 0.2 units a step through 6 units of overlap
            Assert.All(recorder.Events[1..^1], e => Assert.Equal("stay " + other, e));
        }
    }

    [Fact]
    public void An_exception_in_a_trigger_callback_is_logged_with_the_object_path_and_the_step_goes_on()
    {
        var (scene, vehicle, train, zone) = ZoneAhead();
        zone.Transform.SetParent(scene.Object("Level", Vector3.Zero).Transform);
        zone.SceneObject.AddComponent<Thrower>();
        var after = zone.SceneObject.AddComponent<CallbackRecorder>();

        scene.Run(150);

        Assert.Contains(scene.World.Log.Tail, l => l.Text.Contains("Exception in Thrower.OnTriggerEnter on 'Level/Zone'", StringComparison.Ordinal));
        Assert.Equal(1, after.Count("enter"));
        Assert.Equal(1, after.Count("exit"));
        Assert.Equal(1, train.Count("exit"));
        Assert.True(vehicle.Distance > 60f);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void A_volume_that_goes_away_while_occupied_gives_the_other_side_one_exit(string action)
    {
        var (scene, vehicle, train, zone) = ZoneAhead(speed: 0f);
        vehicle.Place(vehicle.CurrentPiece!, 50);
        scene.Run(3);
        Assert.Equal(["enter Zone", "stay Zone", "stay Zone"], train.Events);

        switch (action)
        {
            case "disable collider": zone.Enabled = false; break;
            case "deactivate object": zone.SceneObject.SetActive(false); break;
            default: scene.World.DestroyImmediate(zone.SceneObject); break;
        }
        scene.Run(5);

        Assert.Equal(["enter Zone", "stay Zone", "stay Zone", "exit Zone"], train.Events);
        Assert.Equal(0, scene.World.Callbacks.ExceptionCount);
    }

    [Fact]
    public void A_fast_rail_part_catches_a_thin_volume_it_jumps_over_between_steps()
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var (vehicle, _, wheel) = scene.Train();
        wheel.MaxAngularVelocity = 500f;
        wheel.SceneObject.AddComponent<SphereCollider>().Radius = 0.25f;
        var log = wheel.SceneObject.AddComponent<CallbackRecorder>();
        scene.Box("Gate", new Vector3(0, 0, 51.5f), new Vector3(4, 4, 0.1f), trigger: true);
        vehicle.Place(track, 40);
        vehicle.Speed = 150f; // 3 units a step: the wheel stands at z = 50, then 53, never in the gate

        scene.Run(20);

        Assert.Equal(["enter Gate", "exit Gate"], log.Events);
    }
}
