/*
 * Drives shipped levels frame by frame in a headless world and checks how the run ends at the
 * rockfall. Start builds the world with the autopilot on and DriveToTheBoard advances it until the
 * falling-rocks board is in sight; from there one test leaves the autopilot driving, while the
 * other switches it off and holds the throttle open. Both read the outcome from the static
 * TrainController and TrainManager instances, and so finish with GameStatics.Reset. The hazard's
 * distances are loaded from the level's plan, not from the running world.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Storage;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The shipped rockfalls driven headless: the careful autopilot slows at the board and
/// passes unhurt; a driver who opens up at the board meets the rocks crossing the line.</summary>
public class RockfallDriveTests(ITestOutputHelper output)
{
    const float Frame = 1f / 60f;

    public static TheoryData<int> RockfallLevels => [8, 10, 12, 18, 20];

    static Engine.Scenes.World Start(TempDataDir data, int level)
    {
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Autopilot = true });
        // Set before the level loads, so that whatever reads it during loading already finds 1.
        world.RequireSystem<PreferenceStore>().SetInt("TutorialDone", 1);
        world.Scenes.LoadImmediately($"Level{level}");
        return world;
    }

    /// <summary>
    /// A pop-up counts only while it and its parents are active; a run with no controller yet
    /// counts as still going.
    /// </summary>
    static bool Ended(TrainController? hud) =>
        hud is not null && (hud.LC_PopUp is { ActiveInHierarchy: true } || hud.LF_PopUp is { ActiveInHierarchy: true });

    /// <summary>
    /// Single throws unless the plan holds exactly one rockfall, so a level added to RockfallLevels
    /// must have just one.
    /// </summary>
    static HazardEvent Rockfall(int level) => TrainGame.Game.Content.Plans.LevelPlanLoader.Load(Autopilot.Autopilot.PlanPath(level))
        .Events.OfType<HazardEvent>().Single(h => h.Type == HazardType.Rockfall);

    /// <summary>Drives under the autopilot until the falling-rocks board comes in sight.</summary>
    static HudControls DriveToTheBoard(Engine.Scenes.World world)
    {
        var eyes = new HudControls(world);
        // Gives up after 300 simulated seconds, about 18,000 frames; the board is looked for only
        // once the controls are ready.
        for (int i = 0; i < 300f / Frame && !(eyes.Ready && eyes.FallingRocksBoardAhead is not null); i++) world.Frame(Frame);
        Assert.NotNull(eyes.FallingRocksBoardAhead);
        return eyes;
    }

    [Theory]
    [MemberData(nameof(RockfallLevels))]
    public void The_careful_driver_slows_at_the_board_and_passes_the_rockfall_unhurt(int level)
    {
        using var data = new TempDataDir();
        var world = Start(data, level);
        var eyes = DriveToTheBoard(world);
        var hazard = Rockfall(level);
        var driver = world.FindFirst<Autopilot.Autopilot>()!.Driver!;
        int fastest = 0;
        for (int i = 0; i < 120f / Frame && driver.Driven < hazard.At + 120f && !Ended(TrainController.instance); i++)
        {
            world.Frame(Frame);
            // Speed is sampled from 20 units before the trigger up to the slope itself, where the
            // rocks come down.
            if (driver.Driven > hazard.TriggerAt - 20f && driver.Driven < hazard.At) fastest = Math.Max(fastest, eyes.ShownSpeed);
        }
        Assert.False(Ended(TrainController.instance), TrainController.instance!.Whyfailed?.Value);
        Assert.True(driver.Driven >= hazard.At + 120f, "the train never got past the slope");
        // Unhurt: full health, or full and the repair kit after the slope on top.
        Assert.Contains(TrainManager.instance!.Shield, new[] { 1f, 1.5f });
        // The lower bound of 1 fails a run in which no moving frame was sampled, since fastest
        // would still be 0.
        Assert.InRange(fastest, 1, 45);
        // The rocks were let go and crossed the line; the train found it clear.
        Assert.All(world.Find(hazard.ObjectName)!.GetComponentsInChildren<RigidBody>(), r => Assert.False(r.IsKinematic, r.Name));
        GameStatics.Reset();
    }

    [Theory]
    [MemberData(nameof(RockfallLevels))]
    public void Opening_up_at_the_board_meets_the_rocks_and_fails_the_level(int level)
    {
        using var data = new TempDataDir();
        var world = Start(data, level);
        DriveToTheBoard(world);
        world.FindFirst<Autopilot.Autopilot>()!.Enabled = false;
        var hud = TrainController.instance!;
        hud.BrakeReleased();
        for (int i = 0; i < 30f / Frame && !Ended(hud); i++)
        {
            // Set again ahead of each frame, so the throttle is fully open whatever the last frame
            // did to it.
            hud.scrollbar.Value = 1f;
            world.Frame(Frame);
        }
        output.WriteLine($"Level{level}: '{hud.Whyfailed?.Value}' shield {TrainManager.instance!.Shield} speed {TrainManager.instance.speed}");
        Assert.True(hud.LF_PopUp is { ActiveInHierarchy: true }, "the level did not fail");
        // Overspeeding also shows the failure pop-up, so the reason has to rule it out.
        Assert.NotEqual("OVERSPEED ACCIDENT !", hud.Whyfailed!.Value);
        GameStatics.Reset();
    }
}
