/*
 * Builds complete game worlds inside the test process through SandboxWorld and checks their scene
 * list, systems, menu screens and player profile. A test creates a world, runs it for a short game
 * time so its objects can start, then reads the result and disposes the world. The profile and the
 * current level are reached through static members, so they outlive a single world unless set-up
 * resets them.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Sandbox;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>
/// Tests in one xUnit collection do not run at the same time, which matters because worlds share
/// static state such as GameManager.Instance.
/// </summary>
[Collection(GameWorldsCollection.Name)]
public sealed class GameSetupTests
{
    [Fact]
    public void The_build_lists_the_menu_the_twenty_levels_the_garage_the_map_and_the_sandbox_by_index()
    {
        using var sandbox = new SandboxWorld();
        var scenes = sandbox.World.Scenes;

        // Menu at 0, the levels at 1 to 20, so that a level's number is also its index, and three
        // more screens at 21 to 23.
        Assert.Equal(24, scenes.SceneCountInBuild);
        Assert.Equal(SceneNames.Menu, scenes.NameOf(0));
        for (int n = 1; n <= 20; n++) Assert.Equal($"Level{n}", scenes.NameOf(n));
        Assert.Equal((SceneNames.Upgrade, SceneNames.LevelSelection, SceneNames.Sandbox), (scenes.NameOf(21), scenes.NameOf(22), scenes.NameOf(23)));
        Assert.Equal(scenes.Definitions.Select(d => d.Name), GameSetup.Scenes.Select(d => d.Name));
    }

    [Fact]
    public void The_world_has_every_system_the_game_uses_and_the_sky_at_day()
    {
        using var sandbox = new SandboxWorld();
        var world = sandbox.World;

        // These compare identity, not just presence: a second physics world, audio device or input
        // source would leave the systems working on different objects.
        Assert.Same(world.RequireSystem<PhysicsWorld>(), world.RequireSystem<UiEventSystem>().Picker);
        Assert.Same(sandbox.Audio, world.RequireSystem<AudioSystem>().Device);
        Assert.Same(sandbox.Input, world.RequireSystem<InputSystem>().Source);
        Assert.NotNull(world.GetSystem<TweenSystem>());
        var sky = world.RequireSystem<RenderSettings>().Skybox!;
        Assert.Equal((GameSetup.DayExposure, 1f), (sky.GetFloat(SkyMaterial.ExposureProperty), sky.RelativeExposure));
        Assert.NotNull(world.GetSystem<PreferenceStore>());
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Upgrade")]
    [InlineData("LevelSelection")]
    public void The_menu_screens_build_with_the_profile_and_without_errors(string scene)
    {
        using var world = new SandboxWorld(scene);
        world.Run(0.5f);

        Assert.Equal(scene, world.World.Scenes.ActiveSceneName);
        Assert.NotNull(TrainGame.Game.State.GameManager.instance);
        // Checked besides the run itself, because errors in callbacks are counted by the world and
        // the test would otherwise pass over them.
        Assert.Equal(0, world.World.Callbacks.ExceptionCount);
    }

    [Fact]
    public void Each_new_world_is_a_new_run_with_its_own_profile()
    {
        using (var first = new SandboxWorld("Menu"))
        {
            first.Run(0.1f);
            // Leaves a changed static value behind on purpose; the second world must start at
            // level 1 again, not at 7.
            GameEnums.iCurrentLevel = 7;
        }

        // Created only after the first world is disposed, so the two do not overlap.
        using var second = new SandboxWorld("Menu");
        second.Run(0.1f);

        var profile = second.World.FindFirst<GameManager>();
        Assert.NotNull(profile);
        Assert.Same(profile, GameManager.Instance);
        Assert.Equal(1, GameEnums.iCurrentLevel);
        Assert.Equal(GameManager.FirstStartCoins, second.World.RequireSystem<PreferenceStore>().GetInt(GameEnums.TotalCoins));
    }

    [Fact]
    public void The_profile_survives_a_scene_load_and_its_stored_coins_show_in_the_sandbox()
    {
        using var sandbox = new SandboxWorld("Menu");
        sandbox.Run(0.1f);
        var profile = GameManager.Instance;

        sandbox.World.Scenes.LoadScene(SceneNames.Sandbox);
        // Gives the load some frames to take effect and the new scene's label time to show the
        // coins.
        sandbox.Run(0.1f);

        Assert.Same(profile, sandbox.World.FindFirst<GameManager>());
        // Sameness alone would not notice a second profile made by the new scene, so the number is
        // checked too.
        Assert.Single(sandbox.World.FindAll<GameManager>());
        Assert.Equal("Coins 1000", sandbox.World.Find("CoinsLabel")!.GetComponent<Text>()!.Value);
    }
}
