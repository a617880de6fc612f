using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Levels;

/// <summary>Level 1 of the real game, built from its plan, driven from the platform to the end
/// station by pressing the HUD's buttons.</summary>
public class LevelOneDriveTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_careful_drive_by_button_presses_completes_level_1_and_pays_what_the_pop_up_shows()
    {
        using var data = new TempDataDir();
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()));
        world.Scenes.LoadImmediately("Level1");
        var plan = DrivePlan.From(TrainGame.Game.Content.Plans.LevelPlanLoader.Load(Autopilot.Autopilot.PlanPath(1)));
        var driver = new AutopilotDriver(plan, 0f);
        var controls = new ButtonPressingControls(world);

        var hud = RunUntil(world, driver, controls, () => TrainController.instance?.LC_PopUp is { ActiveInHierarchy: true } || TrainController.instance?.LF_PopUp is { ActiveInHierarchy: true }, 170f);

        Assert.True(hud.LC_PopUp!.ActiveInHierarchy, $"level failed: {hud.Whyfailed?.Value}");
        Assert.Contains("Horn", controls.Presses);
        Assert.Contains("l4Door_Btn", controls.Presses);
        Assert.Contains("TurnRight down", controls.Presses);
        // The first run's hints were answered: the views cycled round once, the speed hint was
        // acknowledged with the throttle, and the horn and brake hints ended the slow-downs.
        Assert.Equal(4, controls.Presses.Count(p => p == "CameraBtn"));
        var opening = TrainGame.Game.Tutorial.StartTween.instance!;
        Assert.True(opening.TutOnce && opening.once);
        Assert.False(opening.TutorialImage!.ActiveSelf);
        Assert.Equal(1f, world.Clock.TimeScale);
        var train = TrainManager.instance!;
        var level = LevelManager.instance!;
        int reward = level.InLevel_TC;
        Assert.Equal(train.Time_Bonus + level.LevelBonus + (int)(train.dist / 500f * 10f), reward);
        Assert.True(level.temp_time >= 20, $"only {level.temp_time} s were left");
        Assert.Equal($"{train.dist / 500f:0.00} Km", hud.LC_Distance!.Value);

        Run(world, 6f);
        Assert.Equal(reward.ToString(), hud.LC_TotalScore!.Value);
        var prefs = world.RequireSystem<PreferenceStore>();
        Assert.Equal(GameManager.FirstStartCoins + reward, prefs.GetInt("TotalCoins"));
        Assert.Equal(hud.Xp / 10f, prefs.GetFloat("XP"), 4);
        Assert.Equal(1, hud.Xp);
        Assert.Equal(1, prefs.GetInt("TutorialDone"));
        // The HUD is put away at the end; its coin counter followed the balance until then.
        var coins = world.FindAllNamed("TotalCoins").Select(o => o.GetComponent<TrainGame.Engine.UI.Text>()).Single(t => t is not null)!;
        Assert.Equal(GameManager.FirstStartCoins.ToString(), coins.Value);
    }

    static TrainController RunUntil(World world, AutopilotDriver driver, IDriverControls controls, Func<bool> done, float seconds)
    {
        // The driver acts on what a frame has shown, so the level's first frame comes first.
        for (int i = 0; i < seconds / Frame && !done(); i++)
        {
            world.Frame(Frame);
            driver.Step(controls, Frame * world.Clock.TimeScale);
        }
        return TrainController.instance!;
    }

    static void Run(World world, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) world.Frame(Frame);
    }
}
