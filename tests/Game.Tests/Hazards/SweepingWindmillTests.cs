using TrainGame.Game.Autopilot;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>Level 15's old mill sweeps its sails down over the line: a train that comes through
/// as a sail comes down is struck and fails the level; one that goes between two sails passes.</summary>
public class SweepingWindmillTests
{
    const float Start = 400f, Speed = 30f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_train_meeting_a_sail_fails_and_one_between_two_sails_passes(bool meetsASail)
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level15.json"), "Level15", 15);
        level.SkipIntro();
        level.Run(0.1f);
        var (piece, along) = level.Built!.Context.Track.At("main", Start)!.Value;
        var vehicle = level.Built.Train.Vehicle;
        vehicle.Place(piece, along);
        var hold = level.Built.Train.Body.AddComponent<SpeedHolder>();
        hold.Vehicle = vehicle;
        hold.Speed = 0f;
        var eyes = new HudControls(level.World);

        // Wait at a stand for the moment that sends the train into a sail, or between two.
        BladeSweep? sails = null;
        for (int i = 1; i < 60 * 30; i++)
        {
            level.World.Frame(1f / 60f);
            sails = eyes.BladesAhead(200f, i / 60f);
            if (sails is null) continue;
            float arrive = sails.Distance / Speed, through = (sails.Distance + eyes.TrainLength + 4f) / Speed;
            if (meetsASail ? sails.OverLine(arrive + 0.3f) : sails.ClearBetween(arrive - 0.5f, through + 0.5f)) break;
        }
        Assert.NotNull(sails);
        hold.Speed = Speed;
        level.Run(6f);

        var hud = TrainController.instance!;
        Assert.Equal(meetsASail, hud.LF_PopUp!.ActiveInHierarchy);
        if (meetsASail) Assert.Equal(" COLLIDED WITH WINDMILL BLADES !!", hud.Whyfailed!.Value);
    }
}
