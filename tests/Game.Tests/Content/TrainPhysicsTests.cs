using TrainGame.Game.Tests.Content.Fixtures;
using Xunit.Abstractions;

namespace TrainGame.Game.Tests.Content;

/// <summary>
/// The train's figures under the game's drive, measured headless. They are the numbers in
/// docs/architecture/train-physics.md; the bounds here say what "heavy but drivable" means: a
/// limit of the line is reached in reasonable time at full throttle and can be held with part of
/// the throttle, and the brake stops the train well inside a station's approach.
/// </summary>
public sealed class TrainPhysicsTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(64, 6f, 20f)]
    [InlineData(80, 9f, 25f)]
    [InlineData(130, 20f, 50f)]
    public void Full_throttle_reaches_each_limit_in_a_heavy_trains_time(int readout, float atLeast, float atMost)
    {
        var harness = new DriveHarness { Throttle = 1f };
        float? seconds = harness.RunUntil(h => h.Readout >= readout);
        output.WriteLine($"0 to {readout} km/h at full throttle: {seconds:0.0} s over {harness.Distance:0} units");
        Assert.NotNull(seconds);
        Assert.InRange(seconds.Value, atLeast, atMost);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(78)]
    [InlineData(128)]
    public void Part_of_the_throttle_holds_each_limit_steady(int readout)
    {
        float throttle = HighestThrottleHolding(readout);
        output.WriteLine($"highest throttle holding {readout} km/h: {throttle:0.000}");
        Assert.InRange(throttle, 0.2f, 0.9f);
        // Left there, the train settles at or just under the readout and no longer surges.
        var harness = new DriveHarness { Throttle = throttle };
        harness.Run(270f);
        float settled = harness.WheelSpeed;
        harness.Run(30f);
        Assert.InRange(harness.WheelSpeed - settled, -0.1f, 0.1f);
        Assert.InRange(harness.Readout, readout - 4, readout);
    }

    [Fact]
    public void Top_speed_is_the_wheel_cap_above_the_over_speed_trigger()
    {
        var harness = new DriveHarness { Throttle = 1f };
        float? seconds = harness.RunUntil(h => h.Readout >= 150, 200f);
        harness.Run(60f);
        output.WriteLine($"0 to 150 km/h: {seconds:0.0} s; top readout {harness.Readout} km/h");
        Assert.NotNull(seconds);
        Assert.Equal(160, harness.Readout);
    }

    [Theory]
    [InlineData(130, 14f)]
    [InlineData(64, 12f)]
    public void The_brake_stops_the_train_in_seconds(int from, float atMost)
    {
        var harness = new DriveHarness { Throttle = 1f };
        harness.RunUntil(h => h.Readout >= from);
        float before = harness.Distance;
        harness.Braking = true;
        float? seconds = harness.RunUntil(h => h.Readout == 0, 60f);
        output.WriteLine($"brake from {from} km/h to a standstill readout: {seconds:0.0} s over {harness.Distance - before:0} units");
        Assert.NotNull(seconds);
        Assert.True(seconds <= atMost);
    }

    [Fact]
    public void Letting_go_of_the_throttle_coasts_slowly_down()
    {
        var harness = new DriveHarness { Throttle = 1f };
        harness.RunUntil(h => h.Readout >= 64);
        harness.Throttle = 0f;
        harness.Run(10f);
        output.WriteLine($"coasting 10 s from 64 km/h: {harness.Readout} km/h");
        Assert.InRange(harness.Readout, 30, 56);
    }

    /// <summary>The highest throttle (to a thousandth) at which the train settles with its readout
    /// at or under <paramref name="readout"/>. The speed jitters by a few hundredths as the frames
    /// and the physics steps beat, so the train must stay a little under the next step of the
    /// readout; it starts just below that step to settle quickly.</summary>
    static float HighestThrottleHolding(int readout)
    {
        float nextStep = readout / 2 + 1;
        float low = 0f, high = 1f;
        while (high - low > 0.001f)
        {
            float mid = (low + high) / 2;
            var harness = new DriveHarness(startSpeed: nextStep - 0.5f) { Throttle = mid };
            harness.Run(90f);
            float fastest = 0f;
            for (int i = 0; i < 30 * 60; i++)
            {
                harness.Frame();
                fastest = MathF.Max(fastest, harness.WheelSpeed);
            }
            if (fastest < nextStep - 0.05f) low = mid; else high = mid;
        }
        return low;
    }
}
