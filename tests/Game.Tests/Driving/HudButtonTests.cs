/*
 * Drives the HUD's button handlers directly in a running level and checks their effect on the
 * camera, scene loading, level unlocking, time scale, lights, gear, turning, brake and throttle
 * bar. Pop-up buttons go through OnClick with a name, while the driving controls have methods of
 * their own. Some effects are immediate, and others need frames or seconds to pass, which is why
 * many tests advance the run before asserting. Unlock progress lives in the static
 * GameEnums.iCurrentLevel, so tests that depend on it set it first.
 */
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class HudButtonTests
{
    [Fact]
    public void The_camera_button_cycles_four_views_and_shows_the_dashboard_only_in_the_cab()
    {
        using var run = GameRun.StartIn("Level3");
        var hud = run.Level.Hud;
        Assert.Equal(0, hud.camCount);

        var seen = new List<(int View, bool Dashboard)>();
        // Four presses from view 0 go once round the cycle; the dashboard is recorded after every
        // press because only view 1 may show it.
        for (int i = 0; i < 4; i++)
        {
            hud.CameraCheck();
            seen.Add((hud.camCount, hud.Dashboard!.ActiveSelf));
        }

        Assert.Equal([(1, true), (2, false), (3, false), (0, false)], seen);
        // The camera is back at view 0 by now, so these flags must outlast the views that set
        // them.
        Assert.True(hud.ReachedSideView);
        Assert.True(hud.ReachedTopView);
    }

    [Fact]
    public void A_view_index_set_past_the_cycle_wraps_to_the_start_view()
    {
        using var run = GameRun.StartIn("Level3");
        var hud = run.Level.Hud;
        // Four is one past the last view, and the next press must land on 0 instead of counting on
        // to 5.
        hud.camCount = 4;

        hud.CameraCheck();

        Assert.Equal(0, hud.camCount);
    }

    /// <summary>
    /// Progress becomes the scene's number plus one but never drops: level 5 with 7 unlocked stays
    /// at 7. Levels 10, 12 and 20 lead to the selection screen instead of the next scene, although
    /// progress still rises, even to 21.
    /// </summary>
    [Theory]
    [InlineData("Level5", 5, 6, "Level6")]
    [InlineData("Level5", 7, 7, "Level6")]           // replaying an older level unlocks nothing
    [InlineData("Level10", 10, 11, "LevelSelection")]
    [InlineData("Level12", 12, 13, "LevelSelection")]
    [InlineData("Level19", 19, 20, "Level20")]
    [InlineData("Level20", 20, 21, "LevelSelection")] // no level after the last one
    public void Next_unlocks_the_following_level_and_goes_on(string scene, int unlocked, int unlockedAfter, string loads)
    {
        using var run = GameRun.StartIn(scene);
        GameEnums.iCurrentLevel = unlocked;

        run.Level.Hud.OnClick("Next");
        // The scene change is requested by the click and is read only after a frame has run.
        run.Frames(1);

        Assert.Equal(unlockedAfter, GameEnums.iCurrentLevel);
        Assert.Equal(loads, run.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Only the two buttons of the completion pop-up, RetryLC and LC_Home, raise progress from 4 to
    /// 5; the same choices on the fail and pause pop-ups leave it alone.
    /// </summary>
    [Theory]
    [InlineData("Retry", "Level4", 4)]
    [InlineData("RetryLC", "Level4", 5)]
    [InlineData("LC_Home", "Menu", 5)]
    [InlineData("LF_Home", "Menu", 4)]
    [InlineData("Upgrade", "Upgrade", 4)]
    [InlineData("pRestart", "Level4", 4)]
    [InlineData("pHome", "Menu", 4)]
    public void Pop_up_buttons_load_their_scene_and_the_complete_ones_unlock(string button, string loads, int unlockedAfter)
    {
        using var run = GameRun.StartIn("Level4");
        GameEnums.iCurrentLevel = 4;

        run.Level.Hud.OnClick(button);
        run.Frames(1);

        Assert.Equal(loads, run.World.Scenes.ActiveSceneName);
        Assert.Equal(unlockedAfter, GameEnums.iCurrentLevel);
        Assert.Equal(1f, run.World.Clock.TimeScale);
    }

    /// <summary>
    /// Lower-case next is not Next, so button names are matched with case.
    /// </summary>
    [Theory]
    [InlineData("next")]
    [InlineData("")]
    public void Names_outside_the_table_change_nothing(string button)
    {
        using var run = GameRun.StartIn("Level4");
        GameEnums.iCurrentLevel = 4;

        run.Level.Hud.OnClick(button);
        run.Frames(1);

        Assert.Equal("Level4", run.World.Scenes.ActiveSceneName);
        Assert.Equal(4, GameEnums.iCurrentLevel);
        Assert.False(run.Level.Hud.PausePopUp!.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_time_after_a_tenth_of_a_second_and_mutes_the_engine_until_resumed()
    {
        using var run = GameRun.StartIn("Level4");
        var hud = run.Level.Hud;

        hud.OnClick("PauseBtn");
        Assert.True(hud.PausePopUp!.ActiveSelf);
        Assert.True(run.Sounds.TrainSource.Mute && run.Sounds.TrainIdle.Mute);
        // These frames bracket the tenth of a second: at 60 frames a second, three take 0.05 s and
        // eight take 0.13 s. The pop-up and the muting are checked earlier because they do not
        // wait for the delay.
        run.Frames(3);
        Assert.Equal(1f, run.World.Clock.TimeScale);
        run.Frames(5);
        Assert.Equal(0f, run.World.Clock.TimeScale);

        // No frame runs after this click, so resuming has to act at once and cannot depend on game
        // time, which is stopped.
        hud.OnClick("pResume");

        Assert.Equal(1f, run.World.Clock.TimeScale);
        Assert.False(hud.PausePopUp.ActiveSelf);
        Assert.False(run.Sounds.TrainSource.Mute || run.Sounds.TrainIdle.Mute);
    }

    [Fact]
    public void The_home_button_of_a_multi_train_scene_restores_time_and_goes_home_half_a_second_later()
    {
        using var run = GameRun.StartIn("Level4", l => l.Hud.IsMulti = true);
        // Slowed on purpose, so that the scale of 1 found at the end shows that the button
        // restored it.
        run.World.Clock.TimeScale = 0.2f;

        run.Level.Hud.MultiHomeBtn();
        // 0.4 and then 0.2 seconds bracket the half-second delay, with the old scene still active
        // at the first check.
        run.Seconds(0.4f);
        Assert.Equal("Level4", run.World.Scenes.ActiveSceneName);
        run.Seconds(0.2f);

        Assert.Equal(1f, run.World.Clock.TimeScale);
        Assert.Equal("Menu", run.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_first_light_press_turns_the_headlight_on_and_the_next_off()
    {
        using var run = GameRun.StartIn("Level4");
        var light = run.Level.Train.Light!;

        run.Level.Hud.LightCheck();
        Assert.True(light.ActiveSelf);
        run.Level.Hud.LightCheck();
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void In_a_multi_train_scene_the_first_light_press_turns_it_off_until_the_rig_starts()
    {
        using var run = GameRun.StartIn("Level4", l =>
        {
            l.Hud.IsMulti = true;
            // The light starts on here, so a first press that switched it on, as in the ordinary
            // scene, would be caught.
            l.Train.Light!.SetActive(true);
            l.Rig.Enabled = false;
        });

        run.Level.Hud.LightCheck();
        Assert.False(run.Level.Train.Light!.ActiveSelf);

        // The rig was disabled in the set-up and is expected to be enabled after about ten
        // seconds; the press that follows must light the lamp again.
        run.Seconds(10.1f);
        Assert.True(run.Level.Rig.Enabled);
        run.Level.Hud.LightCheck();
        Assert.True(run.Level.Train.Light.ActiveSelf);
    }

    /// <summary>
    /// One toggle is on in each case, which shows that either is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Either_reverse_toggle_puts_the_train_in_reverse(bool hudToggle, bool dashboardToggle)
    {
        using var run = GameRun.StartIn("Level4");
        var hud = run.Level.Hud;
        // Both toggles are set without raising their change event, so the gear changes only
        // through the explicit ToggleGear call.
        hud.Rev_DriveBtn!.SetIsOnWithoutNotify(hudToggle);
        hud.Rev_DriveDashboardBtn!.SetIsOnWithoutNotify(dashboardToggle);

        hud.ToggleGear();
        run.Seconds(0.2f);

        Assert.True(run.Level.Train.isReverse);
        Assert.True(run.Level.Train.RevCam!.ActiveSelf);
        // The button shows the gear that the next press would select, so it carries the drive
        // sprite while in reverse.
        Assert.Equal(hud.Drive_sprite, hud.Rev_DriveBtn.GetComponent<Engine.UI.Image>()!.Icon);
        Assert.Equal(-0.0145f, hud.revknob!.Transform.LocalPosition.Y, 1e-6f);

        // Both toggles have to be off to leave reverse, since one left on would keep it. The
        // result is read at once, without running time.
        hud.Rev_DriveBtn.SetIsOnWithoutNotify(false);
        hud.Rev_DriveDashboardBtn.SetIsOnWithoutNotify(false);
        hud.ToggleGear();

        Assert.False(run.Level.Train.isReverse);
        Assert.False(run.Level.Train.RevCam.ActiveSelf);
        Assert.Equal(hud.Reverse_sprite, hud.Rev_DriveBtn.GetComponent<Engine.UI.Image>()!.Icon);
    }

    [Fact]
    public void Turn_buttons_set_the_choice_and_light_their_side_until_released()
    {
        using var run = GameRun.StartIn("Level4");
        var hud = run.Level.Hud;

        hud.TurnLeft();
        hud.TurnRight();
        // The last press decides the turn, but pressing right does not put out the left glow, so
        // both stay lit until TurnNone clears them.
        Assert.Equal(1, hud.turnVal);
        Assert.True(hud.glowleft!.ActiveSelf && hud.glowright!.ActiveSelf);

        hud.TurnNone();
        Assert.Equal(0, hud.turnVal);
        Assert.False(hud.glowleft.ActiveSelf || hud.glowright!.ActiveSelf);
    }

    [Fact]
    public void The_brake_button_plays_the_squeal_while_held()
    {
        using var run = GameRun.StartIn("Level4");
        var hud = run.Level.Hud;

        // Press and release are separate calls, and the squeal must last from one to the other, so
        // the source is checked after each.
        hud.BrakePressed();
        Assert.True(hud.isBraking);
        Assert.True(run.Sounds.BrakeSource.IsPlaying);

        hud.BrakeReleased();
        Assert.False(hud.isBraking);
        Assert.False(run.Sounds.BrakeSource.IsPlaying);
    }

    [Fact]
    public void The_throttle_fill_bar_follows_the_throttle_every_physics_step()
    {
        using var run = GameRun.StartIn("Level4");
        // Only the value is set and no handler is called, so the bar must pick it up from a
        // physics step during the two frames. The exact comparison means the value is passed on
        // without smoothing.
        run.Level.Hud.scrollbar.Value = 0.35f;

        run.Frames(2);

        Assert.Equal(0.35f, run.Level.Hud.ScrollFill!.GetComponent<Engine.UI.Image>()!.FillAmount);
    }
}
