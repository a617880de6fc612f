using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Settings;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The menus worked by the keyboard alone: Tab brings the focus ring up and walks it,
/// Enter and Space press what it holds, Left and Right move a slider, and the mouse puts it
/// away again, from a fresh profile's notice through the garage and the map into Level 1, its
/// pause card and back to the menu. In the level, Space still brakes while no card is up.</summary>
public class KeyboardRoadTests
{
    const float Frame = 1f / 60f;

    readonly ScriptedInputSource keys = new();

    [Fact]
    public void Tab_and_Enter_alone_walk_menu_garage_map_a_level_and_its_pause_card_back_to_the_menu()
    {
        using var data = new TempDataDir();
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Input = keys });
        world.Scenes.LoadImmediately(SceneNames.Menu);
        Run(world, 1.5f);
        var focus = world.RequireSystem<UiEventSystem>().Focus;
        Assert.False(focus.ShowsRing);

        // The first Tab only shows the ring, on the notice's ACCEPT; Enter presses it.
        Tap(world, Key.Tab);
        Assert.True(focus.ShowsRing);
        Assert.Equal("Accept_Btn", Focused(world));
        Tap(world, Key.Enter, settle: 2.5f);
        Assert.Equal(1, world.RequireSystem<PreferenceStore>().GetInt("Accepted"));

        // Tab walks the menu's buttons in reading order and round; Shift+Tab walks back.
        Assert.Equal("playclick", Focused(world));
        var seen = new List<string?>();
        for (int i = 0; i < 12 && (seen.Count == 0 || Focused(world) != "playclick"); i++)
        {
            Tap(world, Key.Tab);
            seen.Add(Focused(world));
        }
        Assert.Equal("playclick", seen[^1]);
        Assert.True(seen.Distinct().Count() >= 3, string.Join(",", seen));
        string? afterPlay = seen[0];
        TapWithShift(world);
        Assert.Equal(seen[^2], Focused(world));
        Tap(world, Key.Tab);
        Tap(world, Key.Tab);
        Assert.Equal(afterPlay, Focused(world));
        TapWithShift(world);

        // The settings card: its first slider is reached by Tab and moved by Left and Right.
        FocusOn(world, "setclick");
        Tap(world, Key.Space, settle: 1f);
        var master = world.Find("MasterVolume")!.GetComponent<Scrollbar>()!;
        FocusOn(world, "MasterVolume");
        float before = master.Value;
        Tap(world, Key.Left);
        Assert.Equal(before - UiFocus.SliderStep, master.Value, 3);
        Tap(world, Key.Escape, settle: 1f);
        Assert.False(world.Find("SettingPopUp") is { ActiveInHierarchy: true });

        // Play, the garage's play and the map's card's play, each by Enter on the focus.
        FocusOn(world, "playclick");
        EnterUntilScene(world, SceneNames.Upgrade);
        Run(world, 1.5f);
        Assert.Equal("playclick", Focused(world));
        EnterUntilScene(world, SceneNames.LevelSelection);
        Run(world, 3f);
        Assert.Equal("play_BTN1", Focused(world));
        EnterUntilScene(world, "Level1");

        // The platform's door buttons take the focus and Enter works them; once the train is
        // driven no control takes the focus, and Space brakes.
        Run(world, 5.5f);
        Assert.Equal("DoorBtn", Focused(world));
        Tap(world, Key.Enter, settle: 5.5f);
        Assert.Equal("DoorBtn2", Focused(world));
        Tap(world, Key.Enter, settle: 3f);
        var hud = TrainController.instance!;
        Assert.True(hud.GameUI!.ActiveInHierarchy);
        Assert.False(focus.ShowsRing);
        keys.Hold(Key.Space);
        Run(world, 0.1f);
        Assert.True(hud.isBraking);
        keys.Release(Key.Space);
        Run(world, 0.1f);
        Assert.False(hud.isBraking);

        // The pause card takes the focus with the ring still up from the menus; Enter on RESUME
        // closes it without braking the train.
        Tap(world, Key.P, settle: 0.5f);
        Assert.True(hud.PausePopUp!.ActiveInHierarchy);
        Assert.True(focus.ShowsRing);
        FocusOn(world, "pResume");
        Tap(world, Key.Space, settle: 0.5f);
        Assert.False(hud.PausePopUp.ActiveInHierarchy);
        Assert.False(hud.isBraking);

        // The mouse puts the ring away; Tab brings it back; HOME goes back to the menu.
        Tap(world, Key.P, settle: 0.5f);
        keys.MovePointer(keys.State.Pointer + new Vector2(40, 0));
        Run(world, 0.1f);
        Assert.False(focus.ShowsRing);
        Tap(world, Key.Tab);
        Assert.True(focus.ShowsRing);
        FocusOn(world, "pHome");
        EnterUntilScene(world, SceneNames.Menu);
    }

    static string? Focused(World world) => world.RequireSystem<UiEventSystem>().Focus.Focused?.Name;

    void Tap(World world, Key key, float settle = 0.1f)
    {
        keys.Hold(key);
        world.Frame(Frame);
        keys.Release(key);
        Run(world, settle);
    }

    void TapWithShift(World world)
    {
        keys.Hold(Key.LeftShift);
        Tap(world, Key.Tab);
        keys.Release(Key.LeftShift);
    }

    /// <summary>Tab until <paramref name="name"/> holds the focus (within one round).</summary>
    void FocusOn(World world, string name)
    {
        for (int i = 0; i < 30 && Focused(world) != name; i++) Tap(world, Key.Tab);
        Assert.Equal(name, Focused(world));
    }

    void EnterUntilScene(World world, string scene)
    {
        for (int i = 0; i < 3 && world.Scenes.ActiveSceneName != scene; i++) Tap(world, Key.Enter, settle: 1.5f);
        Assert.Equal(scene, world.Scenes.ActiveSceneName);
    }

    static void Run(World world, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) world.Frame(Frame);
    }
}
