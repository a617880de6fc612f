/*
 * Holds a shipped level's train at a set speed into a dead end and checks what the player is told.
 * OnTrack loads the level, places the train by route name and distance, and attaches a
 * SpeedHolder; a test then steers by changing that holder's speed and running frames. The HUD is
 * reached through the static TrainController.instance, so it is read only after OnTrack has built
 * the level.
 */
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

/// <summary>Missing a junction on a shipped level: running on to the buffer says so, and either
/// reversing to the points and taking the turn puts the train back on its way, or, on a siding
/// whose points stay set, the level fails with the reason.</summary>
public class WrongTrackTests
{
    static (LevelWorld Level, SpeedHolder Hold) OnTrack(int number, string route, float at, float speed)
    {
        var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        level.SkipIntro();
        level.Run(0.1f);
        // A route can span several track pieces, so the route distance is turned into a piece and
        // an offset on it, which is what Place takes.
        var (piece, along) = level.Built!.Context.Track.At(route, at)!.Value;
        level.Built.Train.Vehicle.Place(piece, along);
        var hold = level.Built.Train.Body.AddComponent<SpeedHolder>();
        hold.Vehicle = level.Built.Train.Vehicle;
        hold.Speed = speed;
        return (level, hold);
    }

    static bool SignShown(LevelWorld level) => level.World.Find("WrongTrackSign") is { ActiveSelf: true };

    [Fact]
    public void Running_past_the_turn_to_the_buffer_says_wrong_track_and_reversing_then_turning_takes_the_branch()
    {
        // The start at 1530 lies beyond the piece at 1380 that holds the missed turn; 8 s at 24
        // units/s allow at most 192 units to the buffer.
        var (level, hold) = OnTrack(1, "main", 1530f, 24f);
        using var _ = level;
        var vehicle = level.Built!.Train.Vehicle;
        level.Run(8f);
        Assert.True(vehicle.AtBufferStop);
        Assert.True(SignShown(level), "the buffer stop said nothing");
        Assert.False(TrainController.instance!.LF_PopUp!.ActiveInHierarchy);

        hold.Speed = -10f;
        level.Run(1f);
        Assert.True(SignShown(level), "the sign went before the train was back on its route");
        var j1 = level.Built.Context.Track.At("main", 1380f)!.Value.Piece;
        // Stops on the very frame the junction piece is reached, so the sign is checked at once.
        // The limit is 1800 frames, or 300 units at 10 units/s; running out of them fails the next
        // assertion.
        for (int i = 0; i < 60 * 30 && vehicle.CurrentPiece != j1; i++) level.World.Frame(1f / 60f);
        Assert.Same(j1, vehicle.CurrentPiece);
        Assert.False(SignShown(level));

        hold.Speed = 10f;
        TrainController.instance.TurnRight();
        level.Run(12f);
        var branch = level.Built.Context.Track.At("J1", 60f)!.Value.Piece;
        Assert.Same(branch, vehicle.CurrentPiece);
    }

    [Fact]
    public void Running_into_the_buffer_of_a_siding_fails_the_level_with_the_reason()
    {
        // The discarded holder stays attached to the train and keeps driving it at 24 units/s.
        var (level, _) = OnTrack(11, "Siding1", 30f, 24f);
        using var __ = level;
        level.Run(10f);
        Assert.True(TrainController.instance!.LF_PopUp is { ActiveInHierarchy: true }, "the dead end said nothing");
        Assert.Equal(WrongTrack.DeadEndReason, TrainController.instance.Whyfailed!.Value);
    }
}
