/*
 * Watches lineside objects over time, in two tests with a whole level under the autopilot and in
 * one with a level world whose physics is simply run. The driven tests first run frames until the
 * train is a given distance away, check that nothing has moved yet, then run on and check what the
 * approach set off. Distances are measured along the locomotive's forward direction, so they
 * shrink as it comes and turn negative once it has passed. Conditions passed to RunUntil are
 * evaluated before each frame, which also lets them record values on the way.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Levels.Lineside;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Lineside;

/// <summary>The built lineside things moving as the train comes: the crossing's cars and barriers,
/// the herds the autopilot's horn sends off, and an obstacle that turns solid.</summary>
public class LinesideMotionTests
{
    [Fact]
    public void CarMove_sends_both_cars_up_to_the_lowered_barriers_where_they_wait_while_the_train_crosses()
    {
        using var drive = new LinesideDrive(2);
        var cars = new[] { drive.Train.Car1!, drive.Train.Car2! };
        var crossing = drive.World.Find("FarmCrossing")!;
        var guard = crossing.GetComponent<CrossingGuard>()!;
        var trigger = drive.World.Find("CarMove")!;
        var starts = cars.Select(c => c.Transform.Position).ToArray();
        // Sideways offset in the crossing's own axes, so it does not depend on the line's heading
        // there; the absolute value treats cars from both sides alike.
        float FromTrack(SceneObject car) => MathF.Abs(crossing.Transform.InverseTransformPoint(car.Transform.Position).X);
        float Ahead(SceneObject o) => Vector3.Dot(o.Transform.Position - drive.Train.Transform.Position, drive.Train.Transform.Forward);

        Assert.True(drive.RunUntil(() => Ahead(trigger) < 15f, 120f), "the train never came to the crossing");
        Assert.All(cars, c => Assert.False(c.GetComponent<WaypointMover>()!.Enabled));
        // Exact equality: until the trigger is reached the cars may not creep at all.
        Assert.Equal(starts, cars.Select(c => c.Transform.Position));

        float closest = float.MaxValue;
        Assert.True(drive.RunUntil(() =>
        {
            // The minimum is gathered as a side effect of the condition, once per frame, and
            // carried on into the second run below.
            closest = MathF.Min(closest, cars.Min(FromTrack));
            return Ahead(crossing) < 0f;
        }, 30f));
        Assert.All(cars, c => Assert.True(c.GetComponent<WaypointMover>()!.Enabled));
        Assert.Equal(0f, guard.Angle);
        // The carriages go by too; the cars stay put at the barrier.
        drive.RunUntil(() => { closest = MathF.Min(closest, cars.Min(FromTrack)); return false; }, 4f);
        // The range checks where the cars end up; the closest value after it also catches a car
        // that overshot the barrier and came back.
        Assert.All(cars, c => Assert.InRange(FromTrack(c), 11.5f, 12.5f));
        Assert.True(closest > 11f, $"a car came within {closest} of the track");
        Assert.False(drive.Hud.LF_PopUp!.ActiveInHierarchy);
    }

    [Fact]
    public void The_autopilot_sounds_the_horn_at_the_herd_it_sees_by_the_line_and_the_herd_runs_off()
    {
        using var drive = new LinesideDrive(2);
        var herd = drive.Train.SheepGroup!;
        var mover = herd.GetComponent<WaypointMover>()!;
        // Vector3 is a value type, so this stays the herd's starting place and the distances below
        // do not change when the herd itself runs.
        var at = herd.Transform.Position;
        float Ahead() => Vector3.Dot(at - drive.Train.Transform.Position, drive.Train.Transform.Forward);

        Assert.True(drive.RunUntil(() => Ahead() < 90f, 120f), "the train never came near the herd");
        Assert.False(mover.Enabled);
        Assert.True(drive.RunUntil(() => mover.Enabled, 6f), "no horn at the herd");
        // The horn's stampede, not a trigger's walk.
        Assert.True(herd.Transform.GetChild(0).SceneObject.GetComponent<TrainGame.Engine.Animation.LegacyAnimation>()!.IsPlaying("Run"));
        // Since the wait ended on the frame the mover came on, this is the distance at which the
        // herd was set off.
        Assert.InRange(Ahead(), 40f, 80f);
        drive.Run(6f);
        Assert.True(Vector3.Distance(at, herd.Transform.Position) > 8f);
        Assert.True(herd.Transform.GetChild(0).SceneObject.GetComponent<TrainGame.Engine.Animation.LegacyAnimation>()!.IsPlaying("Run"));
    }

    [Fact]
    public void An_obstacle_built_with_its_collider_off_is_not_there_for_the_physics_until_enabled_and_then_rests_in_place()
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level03.json"), "Level3", 3);
        var obstacle = level.Built!.Context.Named("l3Obs")!;
        var physics = level.World.GetSystem<PhysicsWorld>()!;
        var at = obstacle.Transform.Position;
        // The ray starts 10 units above the obstacle and reaches 10 below it. Hitting the ground
        // or anything else first counts as a miss.
        bool Hit() => physics.Raycast(at + Vector3.UnitY * 10f, -Vector3.UnitY, 20f, out var hit) && hit.SceneObject == obstacle;

        level.Run(2f);
        Assert.False(Hit());
        // With its collider off the loose body must not fall either, so the position is compared
        // exactly; once the collider is on, 0.1 units of settling are allowed.
        Assert.Equal(at, obstacle.Transform.Position);

        obstacle.GetComponent<Collider>()!.Enabled = true;
        level.Run(2f);
        Assert.True(Hit());
        Assert.InRange(Vector3.Distance(at, obstacle.Transform.Position), 0f, 0.1f);
        Assert.True(obstacle.GetComponent<RigidBody>()!.UseGravity);
    }
}
