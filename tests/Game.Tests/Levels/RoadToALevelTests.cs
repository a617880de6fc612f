/*
 * Takes a new profile from the menu through the garage and the map into level 1, in one world that
 * lives for the whole test. Buttons are pressed by name, and frames are run between the presses in
 * simulated time. Each step needs what the one before it left: the purchase needs locomotive 1
 * selected, and the level must then show that same locomotive. Selection and coins are read from
 * statics, the saved values from the PreferenceStore.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Level;
using TrainGame.Game.Menus;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The whole road from a fresh profile to a level, in the real game, by its buttons.</summary>
public class RoadToALevelTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void Menu_accept_garage_buy_map_and_play_load_level_1_with_the_chosen_locomotive()
    {
        using var data = new TempDataDir();
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()));
        world.Scenes.LoadImmediately(SceneNames.Menu);
        Run(world, 1.5f);

        Click(world, "Accept_Btn");
        Run(world, 1f);
        Click(world, "playclick");
        RunUntilScene(world, SceneNames.Upgrade, 5f);

        Run(world, 1.5f);
        Click(world, "NEXT_BTN");
        Run(world, 1.5f);
        Assert.Equal(1, GameEnums.i_CurrentTrainSelected);
        int coinsBefore = GameManager.instance!.totalCoins;
        Click(world, "Buy_Btn");
        Run(world, 0.5f);
        Assert.True(GameManager.instance.Owns(1));
        Assert.True(GameManager.instance.totalCoins < coinsBefore);
        Assert.Equal(GameManager.instance.totalCoins, world.RequireSystem<PreferenceStore>().GetInt("TotalCoins"));
        Click(world, "playclick");
        RunUntilScene(world, SceneNames.LevelSelection, 5f);

        Run(world, 2f);
        // The map entry is chosen by a direct call, not a press.
        ShowDetails.instance!.SelectLevel("l1");
        Run(world, 2f);
        Click(world, "play_BTN1");
        RunUntilScene(world, "Level1", 5f);
        Run(world, 0.5f);

        var models = LevelManager.instance!.Players!.Transform;
        Assert.True(models.GetChild(1).SceneObject.ActiveSelf, "the bought locomotive drives the level");
        Assert.False(models.GetChild(0).SceneObject.ActiveSelf);
        // Nine entries parted by '#', counted from 0 like the models above: entry 1 is the
        // locomotive just bought.
        Assert.Equal("1#1#0#0#0#0#0#0#0", world.RequireSystem<PreferenceStore>().GetString("TRAINS"));
    }

    static void Click(World world, string name) => Assert.True(UiTestDriver.Click(world, name), $"'{name}' could not be pressed");

    static void Run(World world, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) world.Frame(Frame);
    }

    static void RunUntilScene(World world, string scene, float seconds)
    {
        // The name is tested before each frame, so the loop stops once the scene is active; 5 s
        // allows about 300 frames, and the assertion below tells arrival from running out of time.
        for (int i = 0; i < seconds / Frame && world.Scenes.ActiveSceneName != scene; i++) world.Frame(Frame);
        Assert.Equal(scene, world.Scenes.ActiveSceneName);
    }
}
