/*
 * Checks the game-wide objects that GameSingletons.Ensure adds to a nearly bare world, and that a
 * second call adds no copies. The test framework constructs the class anew for each fact, so each
 * one has its own temporary folder and its own world, with the game's statics reset before that
 * world is made and again on disposal.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Content;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

public sealed class GameSingletonsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("traingame-singletons-").FullName;
    readonly World world;

    public GameSingletonsTests()
    {
        LevelWorld.ResetStatics();
        world = new World(new Log());
        world.AddSystem(new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName), world.Log));
    }

    public void Dispose()
    {
        LevelWorld.ResetStatics();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_sound_manager_has_its_clips_and_nine_sources_the_switch_reaches_eight_of()
    {
        GameSingletons.Ensure(world);
        var sounds = world.FindFirst<SoundManager>()!;
        var children = sounds.Transform.Children.Select(c => c.SceneObject.GetComponent<AudioSource>()).ToList();
        Assert.Equal(9, children.Count);
        Assert.All(children, Assert.NotNull);
        AudioSource[] named = [sounds.TrainSource, sounds.TrainIdle, sounds.BrakeSource, sounds.HornSource, sounds.GameOverSource,
            sounds.TrainCrashSource, sounds.BTN_CLICKSRC, sounds.TANIMSRC, sounds.LEV_SRC];
        // Equality here includes order: the manager's children must follow this list, from
        // TrainSource at index 0 to LEV_SRC at index 8.
        Assert.Equal(named, children);
        Assert.Same(sounds.LEV_SRC, children[8]);
        Assert.All([sounds._trainIDLE, sounds._trainSLOW, sounds._trainFAST, sounds._gameOVER, sounds._LC, sounds.BTN_CLICK, sounds.T_ANIM,
            sounds.BuySound, sounds.Whoosh, sounds.CoinCounter, sounds.Crash, sounds.LEV_TRAIN], Assert.NotNull);
        Assert.True(sounds.TrainSource.Loop);
        Assert.True(sounds.BrakeSource.Loop);
    }

    [Fact]
    public void Ensuring_again_makes_no_second_copy()
    {
        world.Build(() => GameSingletons.Ensure(world));
        // A frame between the calls makes the second Ensure meet a world that has already run, not
        // one still being built.
        world.Frame(1f / 60f);
        world.Build(() => GameSingletons.Ensure(world));
        Assert.Single(world.FindAll<GameManager>());
        Assert.Single(world.FindAll<SoundManager>());
    }
}
