/*
 * Checks the drive: how throttle, reverse and brake become wheel torque and body drag, and how
 * speed and distance reach the HUD. Tests set the HUD's controls or the wheel speed by hand, run a
 * few frames and compare with values worked out from the mass or the frame count. Order within a
 * frame matters, because some results show up one frame after their input. The last two tests
 * cover the multi-train and self-running modes, where the throttle does not drive the train.
 */
using System.Numerics;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class TrainDriveTests
{
    // Body 1000 kg and two wheels of 100 kg with radius 1: one 0.02 s step from rest gains
    // 0.02 × (2 × torque) / 1200 units per second.
    const float TotalMass = 1200f;

    /// <summary>
    /// Both drags fit 0.5 - throttle: 0.5 - 0.75 = -0.25 and 0.5 - 0.4 = 0.1. The first torque
    /// gives 0.02 × 2 × 11250 / 1200 = 0.375 units per second, and the second about -0.533,
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(0.75f, false, 11250f, -0.25f)]
    [InlineData(0.4f, true, -16000f, 0.1f)]
    public void Throttle_sets_the_wheel_torque_and_the_body_drag(float throttle, bool reverse, float torquePerWheel, float bodyDrag)
    {
        using var run = GameRun.StartIn("Level3");
        var level = run.Level;
        level.Train.isReverse = reverse;
        level.Hud.scrollbar.Value = throttle;

        run.World.Frame(0.02f); // the drive sets drag and adds torque for the next step
        Assert.Equal(0f, level.Vehicle.Speed, 1e-5f);
        run.World.Frame(0.02f);

        Assert.Equal(bodyDrag, level.Body.Drag, 1e-6f);
        Assert.Equal(0.02f * 2 * torquePerWheel / TotalMass, level.Vehicle.Speed, 1e-4f);
    }

    [Fact]
    public void Holding_the_brake_snaps_the_throttle_to_zero_and_the_drag_to_one()
    {
        using var run = GameRun.StartIn("Level3");
        var level = run.Level;
        level.Hud.scrollbar.Value = 0.6f;
        level.Hud.BrakePressed();

        run.Frames(1);
        Assert.Equal(0f, level.Hud.Throttle);
        // The throttle already reads zero, but the drag was worked out from the 0.6 it held
        // earlier in the frame. The next frame gives 1 - 0 = 1.
        Assert.Equal(1f - 0.6f, level.Body.Drag, 1e-6f);

        run.Frames(1);
        Assert.Equal(1f, level.Body.Drag);
        Assert.Equal(0f, level.Train.speedSlider);
    }

    /// <summary>
    /// Truncation comes before doubling: 12.9 becomes 12 and then 24, whereas doubling first would
    /// give 25.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 24)]
    [InlineData(0.99f, 0)]
    [InlineData(40.25f, 80)]
    public void Speed_readout_is_twice_the_truncated_wheel_speed(float wheelSpeed, int shown)
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Speed.Speed = wheelSpeed;

        run.Frames(1);

        Assert.Equal(shown, run.Level.Train.speed);
        Assert.Equal($"{shown}<size=12> Kmph </size>", run.Level.Hud.Speed_text!.Value);
    }

    [Fact]
    public void Distance_label_counts_hundreds_of_units_to_the_end_station_and_zero_without_one()
    {
        using var run = GameRun.StartIn("Level3");
        Assert.Equal("0", run.Level.Hud.DistanceToNextStation!.Value);

        run.Level.Train.EndStation = run.World.Create("EndStation", new Vector3(0, 0, LevelScene.TrainStartZ + 1290));
        run.Frames(1);

        // 1290 / 100 = 12.9, and the label drops the fraction instead of rounding to 13.
        Assert.Equal("12", run.Level.Hud.DistanceToNextStation.Value);
    }

    [Fact]
    public void Distance_driven_is_measured_from_the_start_position()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Speed.Speed = 50f;

        run.Seconds(1f);

        Assert.Equal(LevelScene.TrainStartZ, run.Level.Train.startPos.Z, 1e-3f);
        // One second at 50 units per second gives about 50; the range leaves room for slowing and
        // for frame steps.
        Assert.InRange(run.Level.Train.dist, 45f, 51f);
    }

    [Fact]
    public void A_multi_train_scene_applies_no_torque_and_braking_drains_the_throttle_by_five_percent_a_frame()
    {
        using var run = GameRun.StartIn("Level3", l => l.Hud.IsMulti = true);
        var level = run.Level;
        level.Hud.scrollbar.Value = 1f;
        run.Frames(30);
        Assert.Equal(0f, level.Vehicle.Speed);
        Assert.Equal(0, level.Train.speed);
        // After 30 frames the slider stands at 1 - 0.99^30, about 0.26.
        Assert.InRange(level.Train.speedSlider, 0.2f, 0.3f); // eased 1 % a frame towards the throttle

        level.Hud.Dashboard_Scrollbar!.Value = 0.5f;
        level.Hud.isBraking = true;
        run.Frames(1);

        // One braking frame takes the throttle from 1 to 0.95, while the dashboard scrollbar drops
        // to zero at once.
        Assert.Equal(0.95f, level.Hud.Throttle, 1e-5f);
        Assert.Equal(0f, level.Hud.Dashboard_Scrollbar.Value);
    }

    [Fact]
    public void A_self_running_train_drives_itself_and_ignores_the_throttle()
    {
        using var run = GameRun.StartIn("Level3", l => l.Train.isDummyAI = true);
        run.Level.Hud.scrollbar.Value = 1f;

        run.Seconds(1f);

        Assert.Equal(1f, run.Level.Hud.Throttle);
        Assert.Equal(0f, run.Level.Train.speedSlider);
        // 200 / 1200 gives about 0.167 units per second after one second.
        Assert.InRange(run.Level.Vehicle.Speed, 0.1f, 0.2f); // 200 N·m through radius 1 on 1200 kg for a second
    }
}
