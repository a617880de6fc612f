/*
 * Loads the plan of level 20 into a LevelWorld and follows its signal's blocker through both
 * outcomes. One test puts the train in front of the blocker and holds its speed until it strikes;
 * the other drops a tagged box into the clearing volume and expects the blocker to go. Both get
 * the signal event and its enabler from Level20.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Signals;

/// <summary>Level 20's signal, cleared by the express on the next track, has a barricade across the
/// line while it is red: running it costs the level, waiting for green finds the line open.</summary>
public class ShippedSignalBlockerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. Single throws unless the plan holds
    /// exactly one signal event, and the enabler is found by that event's object name followed by
    /// "Clear".
    /// </summary>
    static LevelWorld Level20(out SignalEvent signal, out GreenSignalEnabler clearing)
    {
        var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level20.json"), "Level20", 20);
        level.SkipIntro();
        signal = level.Built!.Context.Plan.Events.OfType<SignalEvent>().Single();
        clearing = level.World.Find($"{signal.ObjectName}Clear")!.GetComponent<GreenSignalEnabler>()!;
        return level;
    }

    [Fact]
    public void Running_the_red_at_speed_strikes_the_blocker_and_fails_the_level()
    {
        using var level = Level20(out var signal, out var clearing);
        var blocker = clearing.CrossingSignalCollider!;
        Assert.Equal("Obstacle", blocker.Tag);
        // The plan gives the blocker's place as a distance along the route; turning it into a pose
        // checks that the built object stands there, within 1 unit.
        var at = level.Built!.Context.Pose(signal.Route, signal.BlockerAt).Position;
        Assert.True(Vector3.Distance(at, blocker.Transform.Position) < 1f);

        level.Run(0.1f);
        var (piece, along) = level.Built.Context.Track.At(signal.Route, signal.BlockerAt - 120f)!.Value;
        level.Built.Train.Vehicle.Place(piece, along);
        var hold = level.Built.Train.Body.AddComponent<SpeedHolder>();
        hold.Vehicle = level.Built.Train.Vehicle;
        // From 120 units away a held speed of 35 reaches the blocker in about 3.4 s, well within
        // the 8 s run.
        hold.Speed = 35f;
        level.Run(8f);

        Assert.True(TrainController.instance!.LF_PopUp is { ActiveInHierarchy: true }, "running the red cost nothing");
        Assert.Equal("TOO HIGH SPEED COLLSION !!", TrainController.instance.Whyfailed!.Value);
    }

    [Fact]
    public void Green_takes_the_blocker_away()
    {
        using var level = Level20(out _, out var clearing);
        Assert.True(clearing.CrossingSignalCollider!.ActiveSelf);
        // What the express brings into the clearing volume: something tagged as an obstacle.
        var passing = level.World.Create("PassingCar", clearing.Transform.Position);
        passing.Tag = "Obstacle";
        passing.AddComponent<BoxCollider>().Size = Vector3.One;
        passing.AddComponent<RigidBody>().IsKinematic = true;
        level.Run(0.2f);
        Assert.False(clearing.CrossingSignalCollider.ActiveSelf);
    }
}
