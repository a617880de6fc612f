using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The autopilot drives the real levels headless: a careful drive completes them within
/// their clocks, and a reckless one is caught by the speed limits.</summary>
public class AutopilotTests
{
    const float Frame = 1f / 60f;

    /// <summary>Every level, each from a fresh profile: after the first, the opening's camera hint
    /// stays lit there, and is driven under.</summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_completes_the_level_with_time_to_spare(int level)
    {
        using var data = new TempDataDir();
        var world = Start(data, $"Level{level}", autopilot: true);
        var hud = RunToEnding(world, 400f);
        Assert.True(hud.LC_PopUp is { ActiveInHierarchy: true }, $"Level{level} did not complete: {hud.Whyfailed?.Value}");
        Assert.True(LevelManager.instance!.temp_time >= 20, $"only {LevelManager.instance.temp_time} s were left");
        // Every horn zone was blown in its window: one bonus each, so no penalty was due.
        Assert.Equal(HornZones(level), hud.Xp);
    }

    [Fact]
    public void Full_throttle_throughout_fails_level_1_for_overspeeding()
    {
        using var data = new TempDataDir();
        var world = Start(data, "Level1", autopilot: false);
        TrainController? hud = null;
        for (int i = 0; i < 200f / Frame && !Ended(hud); i++)
        {
            hud = TrainController.instance;
            foreach (var name in new[] { "DoorBtn", "DoorBtn2" })
                if (world.Find(name) is { } button && button.GetComponent<TrainGame.Engine.UI.Button>() is { IsActiveAndEnabled: true })
                    TrainGame.Engine.UI.UiTestDriver.Click(world, name);
            if (hud?.GameUI is { ActiveInHierarchy: true } && !hud.isBraking) hud.scrollbar.Value = 1f;
            world.Frame(Frame);
        }
        Assert.True(hud!.LF_PopUp is { ActiveInHierarchy: true });
        Assert.Equal("OVERSPEED ACCIDENT !", hud.Whyfailed!.Value);
    }

    static int HornZones(int level) =>
        TrainGame.Game.Content.Plans.LevelPlanLoader.Load(TrainGame.Game.Autopilot.Autopilot.PlanPath(level))
            .Events.OfType<TrainGame.Game.Content.Plans.Events.HornZoneEvent>().Count();

    static World Start(TempDataDir data, string scene, bool autopilot)
    {
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Autopilot = autopilot });
        world.Scenes.LoadImmediately(scene);
        return world;
    }

    static bool Ended(TrainController? hud) =>
        hud is not null && (hud.LC_PopUp is { ActiveInHierarchy: true } || hud.LF_PopUp is { ActiveInHierarchy: true });

    static TrainController RunToEnding(World world, float seconds)
    {
        for (int i = 0; i < seconds / Frame && !Ended(TrainController.instance); i++) world.Frame(Frame);
        return TrainController.instance!;
    }
}
