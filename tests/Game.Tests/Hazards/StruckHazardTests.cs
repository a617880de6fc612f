/*
 * Runs a train, or a falling object, against the hazards in a CollisionScene and reads the outcome
 * from it. A plank has given way once its body is no longer kinematic; a failed level shows in
 * FailShown, with its text in Reason. The plank rule, WoodenBridgefall, is added to the train,
 * while Damage and objectfalling are added to the blades and the volume that get struck. Tests on
 * the line place their obstacle first, then call Drive and step the scene.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Hazards;
using TrainGame.Game.Tests.Collisions.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The hazards the train itself meets: bridge planks that give way under a fast train,
/// turning blades that fail the level when the train or its carriages strike them, and cargo that
/// fails it when it lands in the volume beside the line.</summary>
public class StruckHazardTests
{
    /// <summary>A loose plank of a wooden bridge across the line at <paramref name="z"/>.</summary>
    static RigidBody Plank(CollisionScene scene, float z)
    {
        // The WB tag is what makes this a plank; the same box left untagged stays put in
        // Only_planks_give_way.
        var box = scene.Block("Plank", "WB", z);
        box.IsTrigger = true;
        var body = box.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>
    /// The rows 79 and 80 pin both sides of the limit, and 90 outside the zone shows that speed
    /// alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, 79, 79, false)]
    [InlineData(true, 80, 80, true)]
    [InlineData(false, 90, 90, false)]
    // Only the moment of meeting counts: speeding up on the plank does not drop it.
    [InlineData(true, 75, 95, false)]
    public void A_plank_drops_only_under_a_train_that_meets_it_at_80_or_more_inside_an_80_zone(bool in80Zone, int meeting, int after, bool drops)
    {
        using var scene = new CollisionScene();
        scene.Train.SceneObject.AddComponent<WoodenBridgefall>();
        var plank = Plank(scene, 60);
        scene.Train.SPEED_TRIGGER2 = in80Zone;
        scene.Drive(lead: 40, kmh: meeting);
        // Waits until the front of the engine passes the plank's middle; two more frames let the
        // contact be handled before the speed readout changes.
        scene.FramesUntil(() => scene.Lead + CollisionScene.BodyHalfLength > 60f);
        scene.Frames(2);
        scene.Readout = after;
        scene.Frames(10);
        Assert.Equal(drops, !plank.IsKinematic);
    }

    [Fact]
    public void Only_planks_give_way()
    {
        using var scene = new CollisionScene();
        scene.Train.SceneObject.AddComponent<WoodenBridgefall>();
        var board = scene.Block("Board", "Untagged", 60);
        board.IsTrigger = true;
        var body = board.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // Zone and speed would both drop a plank, so only the missing tag can keep this board in
        // place.
        scene.Train.SPEED_TRIGGER2 = true;
        scene.Drive(lead: 40, kmh: 100);
        scene.Seconds(1.5f);
        Assert.True(body.IsKinematic);
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("carriage")]
    public void Turning_blades_struck_by_the_engine_or_a_carriage_fail_the_level(string striker)
    {
        using var scene = new CollisionScene();
        var blades = scene.MovingBlock("Blades", "Untagged", 60);
        blades.SceneObject.AddComponent<Damage>();
        scene.Drive(lead: 40, kmh: 20);
        // The blades are moved in behind the engine, which would otherwise reach them first and
        // fail the level itself.
        if (striker == "carriage") scene.AppearBehindEngine(blades.SceneObject);
        scene.FramesUntil(() => scene.FailShown, limit: 400);
        Assert.Equal(" COLLIDED WITH WINDMILL BLADES !!", scene.Reason);
    }

    [Fact]
    public void Anything_else_striking_the_blades_changes_nothing()
    {
        using var scene = new CollisionScene();
        var blades = scene.Block("Blades", "Untagged", 300);
        blades.SceneObject.AddComponent<Damage>();
        blades.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        // A crate dropped onto them.
        var crate = scene.World.Create("Crate", new Vector3(0, 6, 300));
        crate.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        crate.AddComponent<RigidBody>().Mass = 50f;
        scene.Seconds(2f);
        // Proves the crate fell as far as the blades; had it missed them or hung in the air, the
        // checks below would pass for nothing.
        Assert.True(crate.Transform.Position.Y < 4f, "the crate never reached the blades");
        Assert.False(scene.FailShown);
        Assert.False(scene.Profile.isGameOver);
    }

    [Theory]
    [InlineData("Sphere2", true)]
    [InlineData("Crate", false)]
    public void Cargo_landing_in_the_volume_fails_the_level_with_fallen_supplies(string name, bool fails)
    {
        using var scene = new CollisionScene();
        var volume = scene.World.Create("objectfalling", new Vector3(10, 1, 300));
        var box = volume.AddComponent<BoxCollider>();
        // Centred at y = 1 and 4 high, the volume reaches up to y = 3, so cargo let go at 8 starts
        // clear of it and has to fall in.
        box.Size = new Vector3(10, 4, 40);
        box.IsTrigger = true;
        volume.AddComponent<objectfalling>();
        var cargo = scene.World.Create(name, new Vector3(10, 8, 300));
        // Both rows use the same shape and mass, so the name alone decides whether the level
        // fails.
        cargo.AddComponent<SphereCollider>().Radius = 0.7f;
        cargo.AddComponent<RigidBody>().Mass = 150f;

        scene.Seconds(2f);
        Assert.Equal(fails, scene.FailShown);
        // Without a failure the reason must still be empty, so a text set without the pop-up is
        // caught too.
        Assert.Equal(fails ? "SUPPLIES FALLEN FROM TRAIN" : "", scene.Reason);
    }
}
