/*
 * Sorts out which part of the train struck something and what that costs. CollisionScene drives a
 * train at 40 km/h towards a block at 60; AppearBehindEngine lets the engine pass so that the
 * carriage hits first. A carriage strike fails the level, at once for an obstacle and after a
 * second for a crossing car, whereas an engine strike on such a car costs experience and a wheel
 * touching an obstacle costs nothing.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.Tests.Collisions.Fixtures;

namespace TrainGame.Game.Tests.Collisions;

public class CarriageTests
{
    /// <summary>
    /// Sits on the obstacle and notes the name of whatever hits it, which shows whether carriage,
    /// wheel or engine made contact.
    /// </summary>
    sealed class StrikeCounter : Component
    {
        public List<string> Strikers { get; } = [];
        protected override void OnCollisionEnter(Collision collision) => Strikers.Add(collision.SceneObject.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carriage_striking_an_obstacle_ends_a_running_level_without_a_reason_of_its_own(bool alreadyOver)
    {
        using var scene = new CollisionScene();
        var fallen = scene.Block("FallenRock", "Obstacle", 60);
        var counter = fallen.SceneObject.AddComponent<StrikeCounter>();
        scene.Drive(lead: 40, kmh: 40);
        scene.AppearBehindEngine(fallen.SceneObject);
        // Set before the strike, so the second case meets a level that has already ended.
        scene.Profile.isGameOver = alreadyOver;

        scene.FramesUntil(() => counter.Strikers.Count > 0);
        // One more frame lets the game react to the contact that the counter has just recorded.
        scene.Frames(1);

        Assert.Equal(["Bogi1"], counter.Strikers);
        // A level that was already over must not bring up the fail screen a second time.
        Assert.Equal(!alreadyOver, scene.FailShown);
        Assert.True(scene.Profile.isGameOver);
        Assert.Equal("", scene.Reason);
        Assert.Equal(1f, scene.Train.Shield);
        Assert.Same(scene.Carriage.GetComponent<BogiCollision>(), BogiCollision.instance);
    }

    [Fact]
    public void A_carriage_striking_a_crossing_car_stops_the_crane_and_fails_the_level_a_second_later()
    {
        using var scene = new CollisionScene();
        var crane = scene.AddCrane();
        var car = scene.MovingBlock("CrossingCar", "Untagged", 60);
        car.SceneObject.AddComponent<DetectBogi>();
        scene.Drive(lead: 40, kmh: 40);
        scene.AppearBehindEngine(car.SceneObject);

        scene.FramesUntil(() => !crane.Enabled, limit: 50);
        // 0.9 and then 0.2 seconds bracket the one-second delay between the strike and the fail
        // screen.
        scene.Seconds(0.9f);
        Assert.False(scene.FailShown);
        scene.Seconds(0.2f);

        Assert.True(scene.FailShown);
        Assert.Equal("BOGI COLLIDED WITH VEHICLE!!", scene.Reason);
        Assert.False(scene.Hud.GameUI!.ActiveSelf);
        Assert.Empty(scene.Hits.Entries); // the engine never touched it
    }

    [Fact]
    public void The_engine_striking_a_crossing_car_costs_experience_but_is_no_carriage_strike()
    {
        using var scene = new CollisionScene(xp: 0.5f);
        var car = scene.MovingBlock("Mobile_Car_A", "Untagged", 60);
        car.SceneObject.AddComponent<DetectBogi>();
        scene.Drive(lead: 40, kmh: 40);

        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
        // Twice the delay of a carriage strike, so a failure wrongly started here would have shown
        // by now.
        scene.Seconds(2f);

        Assert.False(scene.FailShown);
        Assert.Equal("", scene.Reason);
        // The strike takes 0.1 from the starting 0.5.
        Assert.Equal(0.4f, scene.StoredXp, 0.0001f);
    }

    [Fact]
    public void A_wheel_clipping_an_obstacle_costs_nothing()
    {
        using var scene = new CollisionScene(xp: 0.5f);
        var kerb = scene.Block("Kerb", "Obstacle", 60);
        // A block half a unit high with its centre at 0.25 stands on the ground and is low enough
        // that only the wheel meets it.
        kerb.Size = new Vector3(3, 0.5f, 1);
        kerb.Transform.Position = new Vector3(0, 0.25f, 60);
        var counter = kerb.SceneObject.AddComponent<StrikeCounter>();
        scene.Drive(lead: 40, kmh: 40);

        // Stops well past the kerb at 60, so later contacts would also be in the list.
        scene.FramesUntil(() => scene.Lead > 90);

        Assert.Equal(["Wheel"], counter.Strikers);
        Assert.Equal(1f, scene.Train.Shield);
        Assert.False(scene.FailShown);
        Assert.Equal(0.5f, scene.StoredXp, 0.0001f);
    }
}
