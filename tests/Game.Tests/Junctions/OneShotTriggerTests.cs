/*
 * Checks two trigger components that act once when the engine enters: both switch a junction, and
 * ChangeTrack also shows objects, hides a barricade and starts a tractor. Fork runs a train over
 * the points with either component, then a probe box enters the same trigger to show that it is
 * spent. The last test has no train and uses probes alone, since tags and timing are what it
 * checks. A piece of track is open while its TrackCollider is enabled.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

public class OneShotTriggerTests
{
    /// <summary>A trunk to z = 100 forking into "Main" (open) and "Branch" (closed), with the
    /// trigger on the trunk at z = 60 and the train running at 10 units/s from z = 20.</summary>
    sealed class Fork
    {
        public Fork(string component)
        {
            Scene.Build(() =>
            {
                var trunk = Scene.Straight("Trunk", Vector3.Zero, new Vector3(0, 0, 100));
                Main = Scene.Straight("Main", new Vector3(0, 0, 100), new Vector3(0, 0, 300), gated: true).SceneObject;
                Branch = Scene.Arc("Branch", new Vector3(0, 0, 100), 200f, 60f).SceneObject;
                // Closed at first, so the train can only get onto it if the trigger swaps the two
                // colliders.
                Branch.GetComponent<TrackCollider>()!.Enabled = false;
                // The two components name their track fields differently, but in both the first
                // track is closed and the second opened.
                if (component == nameof(ChangeTrack))
                {
                    var trigger = Scene.Trigger<ChangeTrack>("ChangeTrack", new Vector3(0, 0, 60));
                    (trigger.obj1, trigger.obj2) = (Main, Branch);
                }
                else
                {
                    var trigger = Scene.Trigger<l5tracksoff>("l5tracksoff", new Vector3(0, 0, 60));
                    (trigger.track1, trigger.track2) = (Main, Branch);
                }
                // From z = 20 at 10 units/s the train's centre reaches the trigger after 4 s and
                // the points at z = 100 after 8 s, so the switch is made well before it gets
                // there.
                Train = Scene.Train(trunk, 20f, 10f);
            });
        }

        public LineScene Scene { get; } = new();
        public SceneObject Main { get; private set; } = null!;
        public SceneObject Branch { get; private set; } = null!;
        public RailTrain Train { get; private set; } = null!;
        public bool MainOpen => Main.GetComponent<TrackCollider>()!.Enabled;
        public bool BranchOpen => Branch.GetComponent<TrackCollider>()!.Enabled;
    }

    [Theory]
    [InlineData(nameof(ChangeTrack))]
    [InlineData(nameof(l5tracksoff))]
    public void The_locomotive_switches_the_train_onto_the_branch_and_a_later_entry_changes_nothing(string component)
    {
        var fork = new Fork(component);

        fork.Scene.Run(12f); // through the trigger, over the points, 60 units into the branch
        Assert.Equal("Branch", fork.Train.PieceName);
        Assert.False(fork.MainOpen);

        // The points are set back by something else; the engine passing again must not undo that.
        fork.Main.GetComponent<TrackCollider>()!.Enabled = true;
        fork.Branch.GetComponent<TrackCollider>()!.Enabled = false;
        // The probe is tagged like the engine, so a trigger still active would close Main and open
        // Branch again.
        ProbeEnters(fork.Scene, "Engine", new Vector3(0, 0, 60));

        Assert.True(fork.MainOpen);
        Assert.False(fork.BranchOpen);
    }

    [Fact]
    public void Change_track_shows_its_objects_opens_the_junction_without_its_barricade_and_starts_the_tractor_after_6_s()
    {
        var scene = new LineScene();
        ChangeTrack trigger = null!;
        RecordingMover tractorMover = null!;
        scene.Build(() =>
        {
            // obj1 and obj2 stay unassigned here, and the objects below stay unassigned in Fork,
            // so the trigger has to work with either set missing.
            trigger = scene.Trigger<ChangeTrack>("ChangeTrack", new Vector3(0, 0, 60));
            trigger.obj3 = Hidden(scene, "Obj3");
            trigger.obj4 = Hidden(scene, "Obj4");
            trigger.Obj5 = Hidden(scene, "Obj5");
            trigger.TrackChagerL7 = Hidden(scene, "TrackChangerL7");
            trigger.bricade = scene.Object("Barricade");
            trigger.Tractor = scene.Object("Tractor");
            tractorMover = trigger.Tractor.AddComponent<RecordingMover>();
            // Disabled before Build lets components awaken, so that Starts stays 0 until the
            // trigger enables the mover.
            tractorMover.Enabled = false;
            trigger.TractorMover = tractorMover;
        });

        // The carriage has to come before the engine: if it used up the one shot, the engine's
        // entry would do nothing and the checks after it would fail.
        ProbeEnters(scene, "Bogi", new Vector3(0, 0, 60)); // a carriage does nothing
        Assert.False(trigger.obj3!.ActiveSelf);

        ProbeEnters(scene, "Engine", new Vector3(0, 0, 60));
        Assert.True(new[] { trigger.obj3, trigger.obj4!, trigger.Obj5!, trigger.TrackChagerL7! }.All(o => o.ActiveSelf));
        Assert.False(trigger.bricade!.ActiveSelf);
        scene.Run(5.9f);
        Assert.Equal(0, tractorMover.Starts);
        scene.Run(0.2f);
        Assert.Equal(1, tractorMover.Starts);
    }

    static SceneObject Hidden(LineScene scene, string name)
    {
        var o = scene.Object(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>Moves a fresh 2-unit box tagged <paramref name="tag"/> into the volume at <paramref name="at"/>.</summary>
    internal static void ProbeEnters(LineScene scene, string tag, Vector3 at)
    {
        var probe = scene.Object("Probe", new Vector3(50, 0, -50));
        probe.Tag = tag;
        probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        // Run(Step) is exactly one frame. The box is outside for that frame, so its move
        // afterwards counts as an entry.
        scene.Run(LineScene.Step);
        probe.Transform.Position = at;
        scene.Run(LineScene.Step);
    }
}
