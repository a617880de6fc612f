/*
 * Plays the end of a level through a GameRun and checks that it is decided once: completed,
 * failed, or neither for a wrecked train. StopAtEndStation starts Level3, applies the test's
 * set-up and fires the station trigger; completion then follows on a timer of about six seconds.
 * Each test interferes before or during that wait and afterwards reads the pop-ups, preferences
 * and coins.
 */
using System.Numerics;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class EndStationTests
{
    const float AtTrain = LevelScene.TrainStartZ - 10f;

    static GameRun StopAtEndStation(Action<LevelScene>? setUp = null)
    {
        var run = GameRun.StartIn("Level3", setUp);
        // A non-zero offset is set first so that the stop's reset to zero can be seen.
        run.Level.Rig.rot_offset = new Vector3(1, 15, 2);
        run.Level.Trigger("EndStation", "EndStation", AtTrain);
        run.Frames(2);
        return run;
    }

    [Fact]
    public void Stopping_at_the_end_station_ends_the_level_and_completes_it_six_seconds_later()
    {
        using var run = StopAtEndStation();
        var (train, hud) = (run.Level.Train, run.Level.Hud);

        Assert.True(hud.isBraking);
        Assert.True(run.Profile.isGameOver);
        Assert.Null(run.World.Find("EndStation"));
        Assert.True(train.EndCam!.ActiveSelf);
        Assert.False(train.maincam!.ActiveSelf);
        Assert.Equal(Vector3.Zero, run.Level.Rig.rot_offset);
        Assert.True(run.Level.Level.IsCompleting);

        // 3.1 seconds lands between the two stages: the camera has moved and the exit objects are
        // on, but the pop-up must still be hidden. Three more seconds pass the six-second mark.
        run.Seconds(3.1f);
        Assert.Equal(-4f, train.EndCam.Transform.LocalPosition.Z, 1e-4f);
        Assert.True(train.exitpublic!.ActiveSelf && train.exitpublic2!.ActiveSelf && train.ExitPath!.ActiveSelf);
        Assert.False(hud.LC_PopUp!.ActiveSelf);

        run.Seconds(3f);
        Assert.False(hud.GameUI!.ActiveSelf);
        Assert.True(hud.LC_PopUp.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("CurrentLevelComplete"));
    }

    [Fact]
    public void A_train_wrecked_by_damage_never_completes_at_the_end_station()
    {
        // The hit is set before the trigger fires, so the stop itself is refused: the station
        // object stays and the game-over flag is never raised.
        using var run = StopAtEndStation(l => l.Train.isHit = true);

        run.Seconds(7f);

        Assert.False(run.Profile.isGameOver);
        Assert.False(run.Level.Hud.LC_PopUp!.ActiveSelf);
        Assert.NotNull(run.World.Find("EndStation"));
    }

    [Fact]
    public void A_failure_after_the_end_station_stop_only_brakes()
    {
        using var run = StopAtEndStation();
        run.Seconds(1f);
        // Cleared by hand, so that finding it set again proves the late failure call applied the
        // brake.
        run.Level.Hud.isBraking = false;

        run.Level.Level.OnLevelFail(); // a delayed accident arriving late
        Assert.True(run.Level.Hud.isBraking);
        run.Seconds(6f);

        Assert.False(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.True(run.Level.Hud.LC_PopUp!.ActiveSelf);
        Assert.Equal(0, run.Prefs.GetInt("CurrentLevelFailed"));
        // The reward is added once to the 1000 coins: a tempTotal of 250 must end at 1250, where a
        // second payment would give 1500.
        int paidOnce = 1000 + run.Level.Level.tempTotal;
        Assert.Equal(paidOnce, run.Profile.totalCoins);
    }

    [Fact]
    public void Once_the_fail_pop_up_is_shown_the_completion_does_nothing()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Train.dist = 1000f;
        run.Level.Level.OnLevelFail();
        // Taken after the failure, so coins paid by the failure itself are not mistaken for a
        // completion reward.
        int afterFail = run.Profile.totalCoins;

        run.Level.Level.OnLevelComplete();
        run.Seconds(3f);

        Assert.False(run.Level.Hud.LC_PopUp!.ActiveSelf);
        Assert.Equal(afterFail, run.Profile.totalCoins);
        Assert.Equal(0, run.Prefs.GetInt("CurrentLevelComplete"));
    }

    [Fact]
    public void The_clock_running_out_after_the_end_station_stop_does_not_fail_the_level()
    {
        // The short level time lets the clock run out while the completion is still pending, which
        // is the overlap under test.
        using var run = StopAtEndStation(l => l.Level.LevelTime = 2);

        run.Seconds(7f);

        Assert.False(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.True(run.Level.Hud.LC_PopUp!.ActiveSelf);
        Assert.Equal("", run.Level.Hud.Whyfailed!.Value);
    }
}
