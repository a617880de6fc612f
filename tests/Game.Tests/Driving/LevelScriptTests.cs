/*
 * Checks the scripted events the train runs in particular levels: choosing an animal's animator,
 * starting its walk and switching on a second car. Each test puts its objects into the world
 * through the callback of GameRun.StartIn, then advances the run and reads the train's fields. The
 * `onlyonce` flag on the train links two of the tests, since the elephant walk sets it and is held
 * back by it.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class LevelScriptTests
{
    static Animator Animal(World world, string tag, float z) => Animals.Create(world, tag + "Animal", z, tag);

    [Theory]
    [InlineData("Level9", true)]
    [InlineData("Level19", true)]   // contains "Level9"
    [InlineData("Level5", false)]
    public void Levels_with_level9_in_their_name_pick_their_runner_four_seconds_in(string scene, bool picks)
    {
        Animator? runner = null;
        using var run = GameRun.StartIn(scene, l => runner = Animal(l.World, "Blood", 500));

        // The two runs bracket the four-second mark: nothing is picked at 3.9 s, and the choice
        // has been made by 4.1 s.
        run.Seconds(3.9f);
        Assert.Null(run.Level.Train.Anim);
        run.Seconds(0.2f);

        Assert.Equal(picks ? runner : null, run.Level.Train.Anim);
        Assert.Equal(picks ? runner : null, run.Level.Train.Anim2);
    }

    [Fact]
    public void The_elephant_walk_starts_once_when_the_train_comes_within_seventy_units()
    {
        Animator? elephant = null;
        using var run = GameRun.StartIn("Level16", l => elephant = Animal(l.World, "Ele", LevelScene.TrainStartZ + 60));
        Assert.Same(elephant, run.Level.Train.Anim);

        run.Frames(1);
        Assert.True(elephant!.GetBool("Walk"));
        Assert.True(run.Level.Train.onlyonce);

        // The elephant is still in range here, so the set `onlyonce` latch, not distance, must
        // prevent a second walk.
        run.Seconds(8.1f);
        Assert.False(elephant.GetBool("Walk"));
        Assert.True(elephant.GetBool("Idle"));
        run.Seconds(1f);
        Assert.False(elephant.GetBool("Walk")); // never again in this level
    }

    [Fact]
    public void An_over_speed_latch_already_set_keeps_the_elephants_still()
    {
        Animator? elephant = null;
        using var run = GameRun.StartIn("Level8", l =>
        {
            // At 60 units the elephant is inside the seventy-unit range, so distance cannot
            // explain why it stays still.
            elephant = Animal(l.World, "Ele", LevelScene.TrainStartZ + 60);
            l.Train.onlyonce = true;
        });

        run.Frames(5);

        Assert.False(elephant!.GetBool("Walk"));
    }

    [Fact]
    public void The_sensor_starts_the_car_while_the_train_is_within_range()
    {
        SceneObject? car = null;
        using var run = GameRun.StartIn("Level8", l =>
        {
            l.Train.Sensor = l.World.Create("Sensor", new Vector3(0, 0, LevelScene.TrainStartZ + 20));
            car = l.World.Create("Car2");
            car.SetActive(false);
            l.Train.Car2 = car;
        });

        Assert.True(car!.ActiveSelf);
    }
}
