using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Driving;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The whole road from a fresh profile's first start to the end of Level 1 with nothing
/// but a gamepad: no key, no mouse, no button pressed by name.</summary>
public class GamepadRoadTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_pad_alone_accepts_the_notice_passes_garage_and_map_and_completes_level_1()
    {
        using var data = new TempDataDir();
        var pad = new ScriptedInputSource();
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Input = pad });
        world.Scenes.LoadImmediately(SceneNames.Menu);
        Run(world, 1.5f);

        // The first South shows the focus on ACCEPT, the second presses it.
        Press(world, pad, GamepadButtons.South, 0.2f);
        Assert.Equal("Accept_Btn", Focused(world));
        Press(world, pad, GamepadButtons.South, 2.5f);
        Assert.Equal(1, world.RequireSystem<PreferenceStore>().GetInt("Accepted"));
        Assert.Equal("playclick", Focused(world));
        PressUntilScene(world, pad, SceneNames.Upgrade);

        Run(world, 1.5f);
        Assert.Equal("playclick", Focused(world));
        PressUntilScene(world, pad, SceneNames.LevelSelection);

        Run(world, 3f);
        Assert.Equal("play_BTN1", Focused(world));
        PressUntilScene(world, pad, "Level1");

        var plan = DrivePlan.From(TrainGame.Game.Content.Plans.LevelPlanLoader.Load(Autopilot.Autopilot.PlanPath(1)));
        var driver = new AutopilotDriver(plan, 0f);
        var controls = new PadControls(world, pad);
        var guide = TrainController.instance!.GameUI!.Transform.Parent!.Find("StopGuide")!.SceneObject.GetComponent<StopGuidance>()!;
        var guidance = new HashSet<string>();
        int hintShowings = 0;
        bool hintWasUp = false;
        for (int i = 0; i < 200f / Frame && !controls.LevelEnded; i++)
        {
            controls.Apply(Frame);
            world.Frame(Frame);
            driver.Step(controls, Frame * world.Clock.TimeScale);
            if (guide.Panel.ActiveSelf) guidance.Add(guide.Distance.Value.Split(' ')[0]);
            if (guide.Hint!.ActiveSelf && !hintWasUp) hintShowings++;
            hintWasUp = guide.Hint.ActiveSelf;
            // Where the station opens its doors, the guide shows the train inside the window.
            if (TrainManager.instance?.l4Door_Btn is { ActiveInHierarchy: true }) Assert.Equal("STOP HERE  ·  IN THE WINDOW", guide.Distance.Value);
        }
        Assert.Contains("STOP", guidance);
        // The first level's hints speak of the guide once, the first time it shows.
        Assert.Equal(1, hintShowings);
        controls.HoldBrake(false);
        controls.Throttle = controls.Throttle;
        controls.Apply(Frame);

        var hud = TrainController.instance!;
        Assert.True(hud.LC_PopUp!.ActiveInHierarchy, $"level failed: {hud.Whyfailed?.Value}");
        Assert.Contains(GamepadButtons.East, controls.Taps);
        Assert.Contains(GamepadButtons.North, controls.Taps);

        // The level-end card is worked by the pad as well: its NEXT takes the focus.
        Run(world, 7f);
        Assert.Equal("Next", Focused(world));
        PressUntilScene(world, pad, "Level2");
        Assert.Equal(2, GameEnums.iCurrentLevel);
    }

    static string? Focused(World world) => world.RequireSystem<UiEventSystem>().Focus.Focused?.Name;

    static void Press(World world, ScriptedInputSource pad, GamepadButtons button, float settle)
    {
        pad.State.Gamepad |= button;
        world.Frame(Frame);
        pad.State.Gamepad &= ~button;
        Run(world, settle);
    }

    /// <summary>South until the scene changes: the first press may only bring the focus ring up.</summary>
    static void PressUntilScene(World world, ScriptedInputSource pad, string scene)
    {
        for (int i = 0; i < 4 && world.Scenes.ActiveSceneName != scene; i++) Press(world, pad, GamepadButtons.South, 1.5f);
        Assert.Equal(scene, world.Scenes.ActiveSceneName);
    }

    static void Run(World world, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) world.Frame(Frame);
    }
}
