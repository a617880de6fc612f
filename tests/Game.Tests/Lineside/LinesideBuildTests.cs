/*
 * Builds levels from their plan files and inspects the scene objects that come out, running a
 * frame only where the HUD's slots are read. Each test builds its own level, finds objects by name
 * through the build context, and compares them with the slots of the static TrainManager and
 * TrainController instances. Tags, trigger flags, kinematic bodies and disabled movers are all
 * pinned, so a change to a builder or a plan that alters one of them shows up here. The levels are
 * disposed by their using scopes, and the static instances are read only inside those scopes.
 */
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Levels.Lineside;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Lineside;

/// <summary>The shipped plans' lineside kinds, built: each with the tag, name, collider, body and
/// slot the game looks for.</summary>
public class LinesideBuildTests
{
    /// <summary>
    /// The number is padded for the file but not for the scene: 2 gives level02.json and "Level2".
    /// </summary>
    static LevelWorld Build(int level) => new(Path.Combine(LevelScenes.PlanFolder, $"level{level:00}.json"), $"Level{level}", level);

    /// <summary>
    /// Throws with the missing name, so a renamed object fails here and not later as a null
    /// reference.
    /// </summary>
    static SceneObject Named(LevelWorld level, string name) => level.Built!.Context.Named(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name}");

    [Fact]
    public void Herds_are_groups_of_struck_by_trigger_animals_in_the_trains_sheep_slots_waiting_to_be_started()
    {
        using var level = Build(2);
        var train = TrainManager.instance!;
        Assert.Same(Named(level, "SheepGroup"), train.SheepGroup);
        Assert.Same(Named(level, "SheepGroup2"), train.SheepGroup2);
        // The counts are those of level 2's plan: eight animals in the first herd, five in the
        // second.
        foreach (var (herd, count) in new[] { (train.SheepGroup!, 8), (train.SheepGroup2!, 5) })
        {
            Assert.Equal(count, herd.Transform.ChildCount);
            var mover = herd.GetComponent<WaypointMover>()!;
            // A disabled mover with onStart set keeps the herd standing until something enables
            // the component; building the level must not set it off.
            Assert.False(mover.Enabled);
            Assert.True(mover.onStart);
            for (int i = 0; i < count; i++)
            {
                var sheep = herd.Transform.GetChild(i).SceneObject;
                Assert.Equal("Blood", sheep.Tag);
                Assert.True(sheep.GetComponent<BoxCollider>()!.IsTrigger);
                // The horn's stampede and the death both play clips of the animal's own.
                var clips = sheep.GetComponent<LegacyAnimation>()!;
                Assert.NotNull(clips.GetClip("Run"));
                Assert.NotNull(clips.GetClip("Death"));
            }
        }
        // A grazing herd on a back-and-forth path walks by itself.
        Assert.True(Named(level, "Cow").GetComponent<WaypointMover>()!.Enabled);
    }

    [Fact]
    public void A_crossing_has_its_road_barriers_and_lamps_its_cars_in_the_trains_car_slots_and_the_CarMove_trigger()
    {
        using var level = Build(2);
        var train = TrainManager.instance!;
        var crossing = Named(level, "FarmCrossing");
        Assert.Same(Named(level, "Mobile_Car_A"), train.Car1);
        Assert.Same(Named(level, "Mobile_Car_A2"), train.Car2);
        foreach (var car in new[] { train.Car1!, train.Car2! })
        {
            // The cars are children of the crossing, so their local positions are measured from
            // it.
            Assert.Same(crossing.Transform, car.Transform.Parent);
            Assert.True(car.GetComponent<RigidBody>()!.IsKinematic);
            // Unlike the animals and planks, which are triggers, the cars have solid colliders.
            Assert.False(car.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.False(car.GetComponent<WaypointMover>()!.Enabled);
            // DetectBogi belongs to the truck of level 11, which uses the same Car1 slot; crossing
            // cars must come without it.
            Assert.Null(car.GetComponent<DetectBogi>());
        }
        Assert.Equal(2, crossing.GetComponent<CrossingGuard>()!.Arms.Count);
        // Integer division shares four lamps between two posts: s1 and s2 are looked for under
        // CrossingLamps1, s3 and s4 under CrossingLamps2. A missing post or lamp lowers the count.
        Assert.Equal(4, Enumerable.Range(1, 4).Count(i => crossing.Transform.Find($"CrossingLamps{(i + 1) / 2}")?.Find($"s{i}") is not null));

        var carMove = Named(level, "FarmCrossingCarMove");
        // The object's own Name is checked as well as the key it was found under.
        Assert.Contains("CarMove", carMove.Name);
        Assert.True(carMove.GetComponent<BoxCollider>()!.IsTrigger);
        // The trigger is expected near 563 units along the "main" route. The 4 units allowed below
        // are a straight-line distance, so height and sideways offset count too.
        var pose = level.Built!.Context.Pose("main", 560f + 3f);
        Assert.True(System.Numerics.Vector3.Distance(pose.Position, carMove.Transform.Position) < 4f);
        // Only a log line that has both the "not part of the scene yet" phrase and one of the two
        // words fails the test; notices about other kinds are let through.
        Assert.DoesNotContain(level.Log.Tail, l => l.Text.Contains("are not part of the scene yet") && (l.Text.Contains("crossing") || l.Text.Contains("animals")));
    }

    /// <summary>
    /// The last column is the collider's state at build: off for level 3's obstacle, on for level
    /// 12's. The body is non-kinematic in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, "l3Obs", "Obstacle", false)]
    [InlineData(12, "FallenLog", "Obstacle", true)]
    public void A_single_obstacle_is_the_named_loose_body_its_collider_off_when_the_plan_says(int number, string name, string tag, bool enabled)
    {
        using var level = Build(number);
        var obstacle = Named(level, name);
        Assert.Equal(tag, obstacle.Tag);
        Assert.Equal(enabled, obstacle.GetComponent<Collider>()!.Enabled);
        Assert.False(obstacle.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void Bridge_planks_are_triggers_tagged_WB_on_kinematic_bodies_spread_over_the_span()
    {
        using var level = Build(4);
        var planks = Named(level, "BridgePlanks");
        Assert.Equal(10, planks.Transform.ChildCount);
        var first = planks.Transform.GetChild(0);
        var last = planks.Transform.GetChild(9);
        // Ten planks leave nine gaps, so about 70 units from first to last means roughly 7.8
        // between neighbours if they are evenly spread. Only the two ends are measured.
        Assert.InRange(System.Numerics.Vector3.Distance(first.Position, last.Position), 69f, 71f);
        foreach (var plank in planks.Transform.Children.Select(t => t.SceneObject))
        {
            Assert.Equal("WB", plank.Tag);
            Assert.True(plank.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.True(plank.GetComponent<RigidBody>()!.IsKinematic);
        }
    }

    [Fact]
    public void Elephants_fill_the_HUDs_slots_stand_solid_and_give_the_level_its_animators()
    {
        using var level = Build(13);
        // One frame is run before the HUD's slots are read; the train's slots in the tests above
        // are read straight after the build.
        level.Run(1f / 60f);
        var hud = TrainController.instance!;
        Assert.Same(Named(level, "Ele1"), hud.Ele1);
        Assert.Same(Named(level, "Ele2"), hud.Ele2);
        Assert.Equal(("Ele", "BabEle"), (hud.Ele1!.Tag, hud.Ele2!.Tag));
        Assert.False(hud.Ele1.GetComponent<BoxCollider>()!.IsTrigger);
        var train = TrainManager.instance!;
        // The train must hold the very animators of the two elephants in the HUD's slots, not
        // others of the same kind, so Same is used and not Equal.
        Assert.Same(hud.Ele1.GetComponent<Animator>(), train.Anim);
        Assert.Same(hud.Ele2.GetComponent<Animator>(), train.Anim2);
        Assert.False(hud.Ele1.GetComponent<WaypointMover>()!.Enabled);
    }

    [Fact]
    public void The_tractor_repair_kit_and_a_bogi_detecting_truck_carry_what_their_rows_test()
    {
        // The three levels are built one after another in separate scopes, because the static
        // instances can describe only one level at a time.
        using (var level = Build(6))
        {
            level.Run(1f / 60f);
            var tractor = Named(level, "Tractor");
            Assert.Equal("tractor", tractor.Tag);
            Assert.Same(tractor, TrainController.instance!.Tractor);
            Assert.True(tractor.GetComponent<RigidBody>()!.IsKinematic);
            Assert.False(tractor.GetComponent<WaypointMover>()!.Enabled);
        }
        using (var level = Build(8))
        {
            var kit = Named(level, "RepairKit");
            Assert.Equal("RepairKit", kit.Tag);
            Assert.True(kit.GetComponent<BoxCollider>()!.IsTrigger);
            // The kit hangs about 1.5 units above the track's own height at 1900 units along
            // "main", so the check holds on a slope as well.
            Assert.InRange(kit.Transform.Position.Y - level.Built!.Context.Pose("main", 1900f).Position.Y, 1.4f, 1.6f);
        }
        using (var level = Build(11))
        {
            var truck = Named(level, "YardTruck");
            Assert.NotNull(truck.GetComponent<DetectBogi>());
            Assert.Same(truck, TrainManager.instance!.Car1);
        }
    }
}
