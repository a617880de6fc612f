/*
 * Checks the drag that braking puts on the wheels. Each frame the drag moves a small fraction
 * towards a target, 10 for panic brakes and 3 for the ordinary brake, and a released brake sets it
 * to zero. The panic step comes before the brake step, so a released brake wipes out what panic
 * braking added. A self-running train is left out of all this.
 */
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class WheelBrakeTests
{
    /// <summary>
    /// With panic, 10 × 0.005 = 0.05, then 0.05 + 2.95 × 0.0025 = 0.057375. Swapping the two steps
    /// would give about 0.05746, which the tolerance rejects.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0075f)]      // lerp(0, 3, 1/60 × 0.15)
    [InlineData(true, 0.057375f)]     // lerp(lerp(0, 10, 0.005), 3, 0.0025)
    public void Brake_drag_ramps_from_zero_in_one_frame(bool panic, float drag)
    {
        using var run = GameRun.StartIn("Level3");
        var hud = run.Level.Hud;
        hud.isBraking = true;
        hud.isPanicBrakes = panic;

        run.Frames(1);

        Assert.All(run.Level.Wheels, w => Assert.Equal(drag, w.Drag, 1e-6f));
    }

    [Fact]
    public void Braking_drag_approaches_three_and_drops_to_zero_on_release_even_with_panic_brakes()
    {
        using var run = GameRun.StartIn("Level3");
        var hud = run.Level.Hud;
        hud.isBraking = true;
        // 60 s is 3600 frames, after which the drag is within about 0.001 of 3.
        run.Seconds(60f);
        Assert.InRange(run.Level.Wheels[0].Drag, 2.9f, 3f);

        hud.isPanicBrakes = true;
        hud.isBraking = false;
        run.Frames(1);

        Assert.All(run.Level.Wheels, w => Assert.Equal(0f, w.Drag));
    }

    [Fact]
    public void Panic_brakes_alone_are_undone_by_the_released_brake_in_the_same_frame()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Hud.isPanicBrakes = true;

        run.Frames(5);

        Assert.Equal(0f, run.Level.Wheels[0].Drag);
    }

    [Fact]
    public void A_self_running_train_keeps_its_wheel_drag()
    {
        using var run = GameRun.StartIn("Level3", l => l.Train.isDummyAI = true);
        run.Level.Wheels[0].Drag = 0.4f;
        // On a driven train a released brake would reset the drag to zero, so the surviving 0.4
        // shows that the wheels were left alone.
        run.Level.Hud.isBraking = false;

        run.Frames(10);

        Assert.Equal(0.4f, run.Level.Wheels[0].Drag);
    }

    [Fact]
    public void Wheels_spin_up_to_eighty_radians_per_second()
    {
        using var run = GameRun.StartIn("Level3");

        Assert.All(run.Level.Wheels, w => Assert.Equal(WheelManager.MaxSpin, w.MaxAngularVelocity));
    }
}
