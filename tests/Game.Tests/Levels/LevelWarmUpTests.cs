using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The menus' rehearsal of a level build: it builds the whole level off the game's
/// thread without anything of it coming to life, so the game's singletons, the run's state and a
/// level being built on the game's thread at the same moment are as they would be without it.</summary>
public class LevelWarmUpTests
{
    [Fact]
    public async Task A_rehearsal_beside_a_level_build_leaves_the_running_game_as_it_was()
    {
        using var data = new TempDataDir();
        var problems = new List<string>();
        var log = new Log();
        log.AddSink(line => { if (line.Level >= LogLevel.Warning) problems.Add(line.ToString()); });
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), log) { Autopilot = true });
        world.Scenes.LoadImmediately(SceneNames.Level(2));
        int levelTwoAlone = world.SceneRoots.Sum(Count);
        var run = (GameEnums.iCurrentLevel, GameEnums.itotalLevelUnlocked, GameEnums.i_CurrentTrainSelected, GameManager.instance);

        // The rehearsal on a worker while the game's thread builds the same level again.
        var rehearsal = Task.Run(LevelWarmUp.Rehearse);
        world.Scenes.LoadImmediately(SceneNames.Level(2));
        var rehearsed = await rehearsal;
        world.Frame(1f / 60f);

        Assert.NotNull(rehearsed);
        Assert.NotNull(rehearsed.Find("Terrain"));
        Assert.NotNull(rehearsed.FindFirst<TrainManager>());
        Assert.Equal(levelTwoAlone, world.SceneRoots.Sum(Count));
        // Every singleton is the running level's: nothing rehearsed woke.
        Assert.Same(world, TrainManager.instance!.SceneObject.World);
        Assert.Same(world, TrainController.instance!.SceneObject.World);
        Assert.Same(world, LevelManager.instance!.SceneObject.World);
        Assert.Equal(run, (GameEnums.iCurrentLevel, GameEnums.itotalLevelUnlocked, GameEnums.i_CurrentTrainSelected, GameManager.instance));

        var start = TrainManager.instance.Transform.Position;
        for (int i = 0; i < 1800; i++) world.Frame(1f / 60f);
        Assert.True(System.Numerics.Vector3.Distance(start, TrainManager.instance.Transform.Position) > 50f);
        Assert.Empty(problems);
    }

    static int Count(SceneObject o) => 1 + o.Transform.Children.Sum(c => Count(c.SceneObject));
}
