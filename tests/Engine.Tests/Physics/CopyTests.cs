/*
 * Checks that instantiating a template gives the copy physics of its own. A rock and a train are
 * copied in a running scene, the train copy is driven, and ray picks and distances show that copy
 * and original do not share state.
 */
using System.Numerics;
using TrainGame.Engine.Physics;

namespace TrainGame.Engine.Tests.Physics;

public class CopyTests
{
    [Fact]
    public void A_copied_template_brings_its_own_colliders_bodies_and_vehicle()
    {
        var scene = new PhysicsScene();
        var track = scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 1000));
        var rock = scene.Box("Rock", new Vector3(0, 0, 10), Vector3.One);
        var (vehicle, _, _) = scene.Train();
        vehicle.Place(track, 100);
        scene.Run(1);

        var rockCopy = scene.World.Instantiate(rock.SceneObject, new Vector3(0, 0, 5), Quaternion.Identity);
        var trainCopy = scene.World.Instantiate(vehicle.SceneObject).GetComponent<RailVehicle>()!;
        trainCopy.Place(track, 300);
        trainCopy.Speed = 10f;
        scene.Run(10);

        // The copy at z = 5 lies in front of the original at 10. The second ray starts at 8,
        // beyond the copy, and must find the original.
        Assert.Equal(rockCopy, scene.Physics.Pick(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.Equal(rock.SceneObject, scene.Physics.Pick(new Vector3(0, 0, 8), Vector3.UnitZ, 100f));
        Assert.Equal(2, trainCopy.Parts.Count);
        // Parts still pointing at the template's vehicle would move with the wrong train.
        Assert.All(trainCopy.Parts, p => Assert.Same(trainCopy, p.Vehicle));
        // Ten steps of 0.02 s at speed 10 add 2 to 300.
        Assert.Equal(302f, trainCopy.Distance, 1e-2f);
        Assert.Equal(100f, vehicle.Distance);
        Assert.Equal(2, vehicle.Parts.Count);
    }
}
