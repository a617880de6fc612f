using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The shipped rock slopes, set off by a train standing in their trigger: every rock rolls
/// down, across the line and off it again, so the line is blocked only for a few seconds, and the
/// dust rises and the slope rumbles as they go.</summary>
public class RockfallCrossingTests
{
    /// <summary>Half the train's width and a rock's radius: a rock this near the track's centre meets the train.</summary>
    const float OnTheLine = 2.3f;

    [Theory]
    [MemberData(nameof(RockfallDriveTests.RockfallLevels), MemberType = typeof(RockfallDriveTests))]
    public void Rocks_let_go_cross_the_line_within_seconds_and_leave_it(int number)
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        level.SkipIntro();
        level.Run(0.1f);
        var hazard = level.Built!.Context.Plan.Events.OfType<HazardEvent>().Single(h => h.Type == HazardType.Rockfall);
        var slope = level.Built.Context.Named(hazard.ObjectName)!;
        var dust = slope.Transform.Find("RockDust")!.SceneObject;
        Assert.False(dust.ActiveSelf);
        var rumble = slope.Transform.Find("RockfallRumble")!.SceneObject.GetComponent<AudioSource>()!;
        Assert.False(rumble.IsPlaying);
        float? heard = null;
        var (piece, along) = level.Built.Context.Track.At(hazard.Route, hazard.TriggerAt + 5f)!.Value;
        level.Built.Train.Vehicle.Place(piece, along);
        level.Built.Train.Vehicle.Speed = 0;
        var rocks = slope.GetComponentsInChildren<RigidBody>();
        Matrix4x4.Invert(slope.Transform.LocalToWorld, out var toSlope);
        var crossed = new Dictionary<RigidBody, (float From, float To)>();
        for (int f = 0; f < 7 * 60; f++)
        {
            level.World.Frame(1f / 60f);
            if (rumble.IsPlaying) heard ??= f / 60f;
            foreach (var rock in rocks)
                if (MathF.Abs(Vector3.Transform(rock.Transform.Position, toSlope).X) < OnTheLine)
                    crossed[rock] = crossed.TryGetValue(rock, out var seen) ? (seen.From, f / 60f) : (f / 60f, f / 60f);
        }
        Assert.True(dust.ActiveSelf, "no dust rose");
        Assert.True(heard is not null, "the rocks went without a sound");
        Assert.True(heard < crossed.Values.Min(span => span.From) - 1f, $"the rumble came at {heard} s, too late to brake for the rocks");
        Assert.Equal(rocks.Count, crossed.Count);
        Assert.All(crossed.Values, span => Assert.InRange(span.From, 1.5f, 5f));
        Assert.All(crossed.Values, span => Assert.InRange(span.To, span.From, 5.5f));
    }
}
