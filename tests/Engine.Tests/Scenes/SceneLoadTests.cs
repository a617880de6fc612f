/*
 * Checks how scenes are registered, queued and built. LoadScene, by name or build index, only
 * queues a load that the next Frame carries out at its end, whereas LoadImmediately builds the
 * scene within the call. The builder passed to Register fills the new scene, and it may report
 * progress or set the time scale while it runs.
 */
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void Loading_happens_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Menu", 0, w => w.Create("MenuThing"));
        world.Scenes.Register("Level1", 1, w => w.Create("Track"));
        world.Scenes.LoadImmediately("Menu");
        var profile = world.Create("Profile");
        world.DontDestroyOnLoad(profile);
        var menuThing = world.Find("MenuThing")!;

        // The number is the build index given to Register. Until the frame has run, Menu is still
        // the active scene.
        world.Scenes.LoadScene(1);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        world.Frame(TestWorld.Frame60);

        Assert.Equal("Level1", world.Scenes.ActiveSceneName);
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
        Assert.True(menuThing.IsDestroyed);
        Assert.False(profile.IsDestroyed);
        Assert.NotNull(world.Find("Track"));
        Assert.Same(profile, world.Find("Profile"));
    }

    [Fact]
    public void A_load_reports_its_progress_from_start_to_built_and_nothing_outside_a_load()
    {
        var world = TestWorld.Create();
        var heard = new List<(string, float)>();
        world.Scenes.Register("Level1", 1, w =>
        {
            w.Create("Track");
            w.Scenes.ReportLoadProgress(0.4f);
            // Out of range on purpose: it must be heard as 1.
            w.Scenes.ReportLoadProgress(7f);
        });
        world.Scenes.LoadProgress += (scene, fraction) => heard.Add((scene, fraction));

        // No load is running, so this report must not reach the listener.
        world.Scenes.ReportLoadProgress(0.5f);
        world.Scenes.LoadImmediately("Level1");

        // The load itself reports 0 before the builder and 1 after it. The builder's 0.4 and its
        // 7, held to 1, come in between.
        Assert.Equal([("Level1", 0f), ("Level1", 0.4f), ("Level1", 1f), ("Level1", 1f)], heard);
        Assert.True(world.Scenes.LastLoadMilliseconds > 0);
    }

    [Fact]
    public void Unknown_scenes_are_logged_and_ignored()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Menu", 0, _ => { });
        world.Scenes.LoadImmediately("Menu");
        // Both the unknown name and the unknown index leave a log line and keep the active scene.
        world.Scenes.LoadScene("Nowhere");
        world.Scenes.LoadScene(42);
        world.Frame(TestWorld.Frame60);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        Assert.True(world.Log.Contains("no scene named 'Nowhere'"));
        Assert.True(world.Log.Contains("no scene with build index 42"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(3f)]
    public void A_scene_starts_at_full_speed_whatever_the_scene_before_left_and_keeps_a_scale_it_sets(float left)
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Menu", 0, _ => { });
        // The builder sets its scale during the load, so the return to 1 has to come before the
        // builder runs or it would wipe out the 0.5.
        world.Scenes.Register("Slow", 1, w => w.Clock.TimeScale = 0.5f);
        world.Scenes.LoadImmediately("Menu");
        world.Clock.TimeScale = left;

        world.Scenes.LoadScene("Menu");
        // With left at 0 the clock stands still, yet the frame must still carry out the queued
        // load.
        world.Frame(TestWorld.Frame60);
        Assert.Equal(1f, world.Clock.TimeScale);

        world.Clock.TimeScale = left;
        world.Scenes.LoadScene("Slow");
        world.Frame(TestWorld.Frame60);
        Assert.Equal(0.5f, world.Clock.TimeScale);
    }
}
