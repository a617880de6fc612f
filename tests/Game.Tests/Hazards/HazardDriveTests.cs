/*
 * Plays whole freight levels without a window, with the autopilot at the controls, and checks the
 * result pop-up and the cargo. Start prepares a world over a temporary data folder and loads the
 * level; each test then steps frames until Ended reports a pop-up or a time limit runs out. The
 * static game state is reset at the end of a test, since the managers are reached through static
 * instances.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game.Driving;
using TrainGame.Game.Hazards;
using TrainGame.Game.Level;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The freight levels driven headless with a carrier: a careful drive keeps its cargo and
/// finds the fallen log cleared; rushing the yard's sharp curve throws the cargo off.</summary>
public class HazardDriveTests
{
    const float Frame = 1f / 60f;

    /// <summary>Locomotive 3 is a carrier.</summary>
    const int Carrier = 3;

    /// <summary>
    /// The locomotive choice and the tutorial flag are set before the load, so they are in place
    /// when the level is built.
    /// </summary>
    static Engine.Scenes.World Start(TempDataDir data, int level)
    {
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Autopilot = true });
        GameEnums.i_CurrentTrainSelected = Carrier;
        world.RequireSystem<PreferenceStore>().SetInt("TutorialDone", 1);
        world.Scenes.LoadImmediately($"Level{level}");
        return world;
    }

    /// <summary>
    /// A missing HUD counts as not ended, so the loops can ask before one exists. ActiveInHierarchy
    /// also requires the pop-up's parents to be active.
    /// </summary>
    static bool Ended(TrainController? hud) =>
        hud is not null && (hud.LC_PopUp is { ActiveInHierarchy: true } || hud.LF_PopUp is { ActiveInHierarchy: true });

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_careful_drive_with_a_carrier_completes_the_level_with_its_cargo_on_board(int level)
    {
        using var data = new TempDataDir();
        var world = Start(data, level);
        // The limit is 220 s of game time, about 13,200 frames, so a stuck train fails the next
        // assertion instead of looping forever.
        for (int i = 0; i < 220f / Frame && !Ended(TrainController.instance); i++) world.Frame(Frame);
        var hud = TrainController.instance!;
        Assert.True(hud.LC_PopUp is { ActiveInHierarchy: true }, $"Level{level} did not complete: {hud.Whyfailed?.Value}");
        Assert.True(LevelManager.instance!.temp_time >= 20, $"only {LevelManager.instance.temp_time} s were left");
        var cargo = world.FindAll<LooseCargo>();
        // Level 11 carries six pieces of loose cargo and level 12 none, so the check that nothing
        // came loose bears on level 11.
        Assert.Equal(level == 11 ? 6 : 0, cargo.Count);
        Assert.All(cargo, c => Assert.False(c.IsLoose, c.Name));
        GameStatics.Reset();
    }

    [Fact]
    public void Rushing_the_yards_sharp_curve_throws_the_cargo_off_and_fails_the_level()
    {
        using var data = new TempDataDir();
        var world = Start(data, 11);
        // While there is no train manager the pattern does not match, so the loop keeps stepping
        // until dist passes 850 or 120 s are over.
        for (int i = 0; i < 120f / Frame && !(TrainManager.instance is { dist: > 850 }); i++) world.Frame(Frame);
        Assert.True(TrainManager.instance!.dist > 850, "the autopilot never reached the yard");
        // The driver takes over and opens up before the curve.
        world.FindFirst<Autopilot.Autopilot>()!.Enabled = false;
        var hud = TrainController.instance!;
        for (int i = 0; i < 40f / Frame && !Ended(hud); i++)
        {
            // Written again before each frame, so the throttle stays fully open even if the game
            // moves it during a frame.
            hud.scrollbar.Value = 1f;
            world.Frame(Frame);
        }
        Assert.True(hud.LF_PopUp is { ActiveInHierarchy: true }, "the level did not fail");
        Assert.Equal("SUPPLIES FALLEN FROM TRAIN", hud.Whyfailed!.Value);
        Assert.Contains(world.FindAll<LooseCargo>(), c => c.IsLoose);
        GameStatics.Reset();
    }
}
