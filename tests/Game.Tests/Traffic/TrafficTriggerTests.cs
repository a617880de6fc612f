/*
 * Checks which colliders each traffic trigger reacts to and which movers it enables. Setup places
 * one trigger at z = 60 with its disabled movers and exposes the outcome as two delegates, Started
 * and Untouched. Enter then moves a probe with a chosen name and tag into the volume, and the test
 * reads the delegates. The tractor without a shuttle and the delayed tween have tests of their
 * own, which use Enter but build their own scene.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Tests.Traffic;

/// <summary>The trigger volumes that set traffic going, entered by a probe of a given name and tag:
/// some know the locomotive by its tag, others by its name.</summary>
public class TrafficTriggerTests
{
    /// <summary>A volume at z = 60 with the component, and what it should set going.</summary>
    sealed class Setup
    {
        public LineScene Scene { get; } = new();
        /// <summary>
        /// Both delegates are replaced inside the switch. The defaults mean "nothing started" and
        /// "nothing else disturbed", so a case with no bystander to watch can leave Untouched
        /// alone.
        /// </summary>
        public Func<bool> Started { get; private set; } = () => false;
        public Func<bool> Untouched { get; private set; } = () => true;

        public Setup(string component)
        {
            Scene.Build(() =>
            {
                var at = new Vector3(0, 0, 60);
                switch (component)
                {
                    case nameof(MoveAI):
                        var shunter = Waiting("Shunter");
                        Scene.Trigger<MoveAI>("MoveAI", at).AI_Train = shunter.SceneObject;
                        Started = () => shunter.Enabled;
                        break;
                    case nameof(TractorMove):
                        // This tractor carries both a path mover and a shuttle, both disabled. The
                        // trigger has to pick the shuttle and leave the path off.
                        var tractor = Waiting("Tractor");
                        var shuttle = tractor.SceneObject.AddComponent<FrontBackMove>();
                        shuttle.Enabled = false;
                        Scene.Trigger<TractorMove>("TractorMove", at).Tractor = tractor.SceneObject;
                        Started = () => shuttle.Enabled;
                        Untouched = () => !tractor.Enabled; // the shuttle, not its path
                        break;
                    case nameof(SheepWalk) or nameof(RunSheep):
                        // The sheep triggers are given no groups of their own; the groups are set
                        // on the train body. It stands at z = -500 so that it does not enter the
                        // volume itself.
                        var train = Scene.TrainBody(new Vector3(0, 0, -500));
                        var (first, second) = (Waiting("SheepGroup"), Waiting("SheepGroup2"));
                        (train.SheepGroup, train.SheepGroup2) = (first.SceneObject, second.SceneObject);
                        if (component == nameof(SheepWalk))
                        {
                            Scene.Trigger<SheepWalk>("SheepWalk", at);
                            Started = () => first.Enabled && second.Enabled;
                        }
                        else
                        {
                            Scene.Trigger<RunSheep>("RunSheep", at);
                            Started = () => first.Enabled;
                            Untouched = () => !second.Enabled;
                        }
                        break;
                }
            });
        }

        /// <summary>
        /// The mover starts disabled and away from the volume, so finding it enabled later means
        /// that the trigger did it.
        /// </summary>
        WaypointMover Waiting(string name)
        {
            var mover = Scene.Object(name, new Vector3(30, 0, 0)).AddComponent<WaypointMover>();
            mover.Enabled = false;
            return mover;
        }
    }

    /// <summary>
    /// The probe spends one step outside before it is moved in, so that the second step sees an
    /// entry and not a body that was inside from the start.
    /// </summary>
    static void Enter(LineScene scene, string name, string tag)
    {
        var probe = scene.Object(name, new Vector3(50, 0, -50));
        probe.Tag = tag;
        probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        scene.Run(LineScene.Step);
        probe.Transform.Position = new Vector3(0, 0, 60);
        scene.Run(LineScene.Step);
    }

    [Theory]
    [InlineData(nameof(MoveAI), "Locomotive", "Engine", true)]
    [InlineData(nameof(MoveAI), "EngineCab", "Untagged", false)]
    [InlineData(nameof(SheepWalk), "Locomotive", "Engine", true)]
    [InlineData(nameof(SheepWalk), "EngineCab", "Untagged", false)]
    [InlineData(nameof(RunSheep), "EngineCab", "Untagged", true)]
    [InlineData(nameof(RunSheep), "Locomotive", "Engine", false)]
    [InlineData(nameof(TractorMove), "EngineCab", "Untagged", true)]
    [InlineData(nameof(TractorMove), "Bogi1", "Engine", false)]
    public void Each_trigger_knows_the_locomotive_by_its_own_test_and_sets_only_its_movers_going(string component, string name, string tag, bool starts)
    {
        // The rows separate name from tag: "Locomotive" has only the Engine tag, "EngineCab" has
        // only the name. MoveAI and SheepWalk go by the tag, while RunSheep and TractorMove go by
        // the name, for which "EngineCab" is enough.
        var setup = new Setup(component);
        Enter(setup.Scene, name, tag);
        Assert.Equal(starts, setup.Started());
        Assert.True(setup.Untouched());
    }

    [Fact]
    public void A_tractor_without_a_shuttle_is_sent_along_its_path()
    {
        var scene = new LineScene();
        WaypointMover mover = null!;
        scene.Build(() =>
        {
            mover = scene.Object("Tractor", new Vector3(30, 0, 0)).AddComponent<WaypointMover>();
            mover.Enabled = false;
            scene.Trigger<TractorMove>("TractorMove", new Vector3(0, 0, 60)).Tractor = mover.SceneObject;
        });
        // The name has to contain "Engine" here, because TractorMove does not react to the tag
        // alone.
        Enter(scene, "Engine", "Engine");
        Assert.True(mover.Enabled);
    }

    [Fact]
    public void Tweening_moves_the_train_to_its_fixed_local_place_over_4_s_from_5_s_after_the_engine_enters()
    {
        var scene = new LineScene();
        SceneObject train = null!;
        scene.Build(() =>
        {
            // The siding stands at the negated destination plus (20, 0, 0). A train at local (586,
            // -14.5, -400.7) is therefore at world (20, 0, 0), which shows that the tween works in
            // local and not in world space.
            var siding = scene.Object("Siding", new Vector3(-586f, 14.5f, 400.7f) + new Vector3(20, 0, 0));
            train = scene.Object("HarbourTrain", parent: siding);
            scene.Trigger<TweeningAI>("TweeningAI", new Vector3(0, 0, 60)).AI_TRAIN = train;
        });
        Enter(scene, "Engine", "Untagged");
        // The checks fall at 4.9 s, before the start; at 6.9 s, about halfway through the tween;
        // and at 9.1 s, just after 5 + 4 = 9 s.
        scene.Run(4.9f);
        Assert.Equal(Vector3.Zero, train.Transform.LocalPosition);
        scene.Run(2f);
        var between = train.Transform.LocalPosition;
        Assert.True(between.Length() > 1f && Vector3.Distance(between, TweeningAI.Destination) > 1f);
        scene.Run(2.2f);
        Assert.True(Vector3.Distance(TweeningAI.Destination, train.Transform.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(20, 0, 0), train.Transform.Position) < 1e-3f);
    }
}
