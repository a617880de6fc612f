using System.Numerics;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Menus;
using TrainGame.Game.Tests.Level3.Fixtures;

namespace TrainGame.Game.Tests.Level3;

/// <summary>The autopilot at Level 3's signal: it sees the red lamp from afar, stands short of the
/// signal rather than running into the end of the stretch there, and drives on once it is green.</summary>
public sealed class AutopilotAtTheSignalTests : IDisposable
{
    /// <summary>Where the signal stands on the main line.</summary>
    const float SignalAt = 800f;

    readonly JunctionTown town = new();

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData(500f, null)]
    [InlineData(600f, 200f)]
    [InlineData(780f, 20f)]
    [InlineData(810f, null)]
    public void A_red_lamp_is_seen_ahead_within_sight_only(float trainAt, float? seen)
    {
        town.PutPlayerOnMain(trainAt);
        town.Run(0.1f);
        var controls = new HudControls(town.World);
        if (seen is { } distance) Assert.InRange(controls.RedSignalAhead!.Value, distance - 1f, distance + 1f);
        else Assert.Null(controls.RedSignalAhead);
    }

    [Fact]
    public void The_autopilot_stands_short_of_the_red_signal_and_drives_on_when_it_turns_green()
    {
        // The freight train's trigger is switched off, so the signal stays red until the train is set going by hand.
        town.Named("TrainWillMove").GetComponent<TrainWillMove>()!.Enabled = false;
        var controls = new HudControls(town.World);
        var driver = new AutopilotDriver(DrivePlan.From(town.Context.Plan), 0f);
        void Drive(float seconds)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                driver.Step(controls, 1f / 60f);
                town.World.Frame(1f / 60f);
            }
        }

        Drive(100f);
        Assert.True(controls.Ready);
        Assert.Equal(0, controls.ShownSpeed);
        Assert.False(town.Player.AtBufferStop);
        Assert.InRange(controls.RedSignalAhead!.Value, 5f, 40f);

        town.World.Find("FreightTrain")!.GetComponent<MoveOnTrack>()!.Enabled = true;
        Drive(40f);
        var signal = town.Context.Geometry.Main.PoseAt(SignalAt);
        float past = Vector3.Dot(controls.TrainPosition - signal.Position, signal.Tangent);
        Assert.True(past > 50f, $"the train stands {past:0} units past the signal");
    }
}
