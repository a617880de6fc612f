/*
 * Loads a shipped level plan with a chosen locomotive, drops a tagged rock beside the middle of
 * the train and checks that the carriage's own collision component ends the level. The intro is
 * skipped and half a second run first, so the rock is placed from where the carriage then is.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Collisions;

/// <summary>The shipped train's carriages and wagons watch for obstacles: a rock landing on one
/// ends the level though the engine never touched it.</summary>
public class ShippedCarriageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_rock_landing_on_a_carriage_of_a_shipped_levels_train_fails_the_level(int locomotive)
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level08.json"), "Level8", 8, locomotive);
        level.SkipIntro();
        level.Run(0.5f);
        var carriages = level.Built!.Train.Carriages;
        Assert.Equal(3, carriages.Length);
        Assert.All(carriages, c => Assert.NotNull(c.GetComponent<BogiCollision>()));

        var middle = carriages[1];
        // The offset follows the carriage's own axes, 7 up and 5 back from its origin, so it holds
        // on a curve or slope too.
        var rock = level.World.Create("FallingRock", middle.Transform.Position + middle.Transform.Up * 7f + middle.Transform.Forward * -5f);
        rock.Tag = "Obstacle";
        rock.AddComponent<SphereCollider>().Radius = 0.85f;
        rock.AddComponent<RigidBody>().Mass = 350f;
        level.Run(2f);

        Assert.True(GameManager.Instance!.isGameOver, "the carriage let the rock pass");
        Assert.True(TrainController.instance!.LF_PopUp is { ActiveInHierarchy: true });
        // A full shield shows the engine took no damage, so the failure came through the carriage.
        Assert.Equal(1f, TrainManager.instance!.Shield);
    }
}
