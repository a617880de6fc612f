/*
 * Checks what stops a FrontBackMove tractor and whether that fails the level, and how a volume
 * tagged AI_Start starts another train. Each test builds its own CollisionScene, places the
 * bodies, and calls Drive to set the lead and speed of the train. It then steps the scene until a
 * condition holds, and asserts on the shuttle, the fail screen or the AITrainMovement flag.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Tests.Collisions.Fixtures;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Tests.Traffic;

/// <summary>What a shuttling tractor does when something strikes it, and how the train's
/// "AI_Start" row starts another train.</summary>
public class TrafficCollisionTests
{
    [Fact]
    public void A_carriage_striking_a_shuttling_tractor_stops_it_and_fails_the_level_a_second_later()
    {
        using var scene = new CollisionScene();
        var tractor = scene.MovingBlock("Tractor", "tractor", 60).SceneObject;
        // At speed 0.01 with a 100 s leg the tractor hardly leaves its place and does not turn
        // round, so it is the carriage that reaches it.
        var shuttle = tractor.AddComponent<FrontBackMove>();
        (shuttle.LeftRight, shuttle.speed, shuttle.Ltime, shuttle.left, shuttle.case1) = (true, 0.01f, 100f, true, 1);
        scene.Drive(lead: 40, kmh: 40);
        scene.AppearBehindEngine(tractor);

        scene.FramesUntil(() => !shuttle.Enabled, limit: 100);
        // 0.9 s after the shuttle stops the fail screen is still hidden, and at 0.9 + 0.2 = 1.1 s
        // it is up, which pins the delay to about a second.
        scene.Seconds(0.9f);
        Assert.False(scene.FailShown);
        scene.Seconds(0.2f);

        Assert.True(scene.FailShown);
        Assert.Equal(FrontBackMove.BogiReason, scene.Reason);
        Assert.False(scene.Hud.GameUI!.ActiveSelf);
    }

    [Fact]
    public void A_tractor_shuttling_into_the_car_named_Car_1_stops_and_the_level_goes_on()
    {
        using var scene = new CollisionScene();
        scene.Drive(lead: 400, kmh: 0);
        scene.Rock(60, name: "Car (1)");
        var tractor = scene.MovingBlock("Tractor", "tractor", 55).SceneObject;
        var shuttle = tractor.AddComponent<FrontBackMove>();
        (shuttle.FrontBack, shuttle.speed, shuttle.Ltime, shuttle.left, shuttle.case1) = (true, 2f, 100f, true, 1);

        // The train stands still, so only the tractor moves: it starts at 55, 5 units short of the
        // car at 60, and covers that gap at speed 2.
        scene.FramesUntil(() => !shuttle.Enabled, limit: 300);
        float stoppedAt = tractor.Transform.Position.Z;
        scene.Seconds(2f);

        Assert.Equal(stoppedAt, tractor.Transform.Position.Z);
        Assert.False(scene.FailShown);
        Assert.False(scene.Profile.isGameOver);
    }

    [Fact]
    public void The_engine_entering_a_volume_tagged_AI_Start_starts_the_train_its_manager_names()
    {
        using var scene = new CollisionScene();
        var volume = scene.World.Create("AI_Start", new Vector3(0, 2, 60));
        volume.Tag = "AI_Start";
        var box = volume.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(8, 4, 4), true);
        var freight = scene.World.Create("Freight", new Vector3(6, 0, 80)).AddComponent<AITrainMovement>();
        volume.AddComponent<AIStartColliderManager>()._Train = freight;
        scene.Drive(lead: 40, kmh: 40);

        // The volume spans z 58 to 62. Half a second at 40 km/h is under 6 m, so a lead of 40 is
        // still short of it; a lead above 70 is past its far side.
        scene.Seconds(0.5f);
        Assert.False(freight._IsStart);
        scene.FramesUntil(() => scene.Lead > 70f);
        Assert.True(freight._IsStart);
    }
}
