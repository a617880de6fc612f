/*
 * Checks what entering a signal's clearing trigger switches: lamps, blocker, track gates, crossing
 * gate and, in one variant or scene, further objects. SignalSite builds the line, a test adds its
 * own objects through the extra callback while the scene is being built, and EnterClearingTrigger
 * moves a tagged box in. The last test builds its own line and lets a train pass the trigger and
 * then the points, so that the gates decide its way.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Tests.Signals.Fixtures;

namespace TrainGame.Game.Tests.Signals;

public class GreenSignalEnablerTests
{
    /// <summary>Gates of the track colliders under <paramref name="stretch"/>, open or not.</summary>
    static bool[] Gates(SceneObject stretch) =>
        stretch.GetComponentsInChildren<TrackCollider>(includeInactive: true).Select(g => g.Enabled).ToArray();

    /// <summary>The stretches the clearing trigger switches: "Main" of two gated pieces, closed at
    /// start, and "Other" of one, open.</summary>
    static void Stretches(SignalSite site)
    {
        var main = site.Scene.Object("Main");
        foreach (var (name, z) in new[] { ("MainA", 300f), ("MainB", 320f) })
        {
            var piece = site.Scene.Straight(name, new Vector3(0, 0, z), new Vector3(0, 0, z + 20), gated: true);
            // The enabler is given just the parent, so it has to reach the colliders of both
            // pieces beneath it.
            piece.Transform.SetParent(main.Transform);
            // Closed at start while Other is open, so that a swap is visible on both sides.
            piece.GetComponent<TrackCollider>()!.Enabled = false;
        }
        site.Enabler.TRACK_MAIN_OBJ = main;
        site.Enabler.TRACK_OTHER = site.Scene.Straight("Other", new Vector3(10, 0, 300), new Vector3(10, 0, 340), gated: true).SceneObject;
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    static float Wrapped(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Theory]
    [InlineData("Engine", true)]
    [InlineData("Obstacle", true)]
    [InlineData("Untagged", false)]
    public void The_engine_or_an_obstacle_clears_the_signal_removes_the_blocker_swaps_the_track_and_opens_the_gate(string tag, bool clears)
    {
        var site = new SignalSite(extra: Stretches);
        // Lets the signal's start set its lamps. SignalModel leaves the green one active, and the
        // signal must show red before it is cleared.
        site.Scene.Run(0.1f);
        Assert.True(site.Signal.Red.ActiveSelf);
        Assert.False(site.Signal.Green.ActiveSelf);

        site.EnterClearingTrigger(tag);
        // Gives the gate time to reach its final angle before it is read.
        site.Scene.Run(1.1f);

        Assert.Equal(clears, site.Signal.Green.ActiveSelf);
        Assert.Equal(!clears, site.Signal.Red.ActiveSelf);
        Assert.Equal(!clears, site.Enabler.CrossingSignalCollider!.ActiveSelf);
        // For the untagged box clears is false, and these expectations become the state the scene
        // started with: both Main pieces closed and Other open.
        Assert.Equal([clears, clears], Gates(site.Enabler.TRACK_MAIN_OBJ!));
        Assert.Equal([!clears], Gates(site.Enabler.TRACK_OTHER!));
        // Wrapping makes the comparison independent of how the angle is reported: -56 and 304 both
        // become 304.
        Assert.Equal(Wrapped(clears ? -56f : 0f), Wrapped(site.Enabler.Gate!.Transform.EulerAngles.Z), 0.01f);
        // The single-track variant leaves the signal's own boards and barrier alone.
        Assert.True(site.Signal.board1!.ActiveSelf);
        Assert.False(site.Signal.board3!.ActiveSelf);
        Assert.Equal(0f, Wrapped(site.Signal.Gate!.Transform.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void In_the_multi_track_variant_the_blocker_stays_and_the_signal_swaps_its_boards_opens_its_track_and_barrier()
    {
        var site = new SignalSite(extra: s =>
        {
            // The variant is flagged in two places, on an IsMultiplayerCheck in the scene and on
            // the HUD controller; this test sets both.
            s.Scene.Object("Variant").AddComponent<IsMultiplayerCheck>().IsMulti = true;
            s.Hud.IsMulti = true;
            var behind = s.Scene.Straight("Behind", new Vector3(0, 0, 210), new Vector3(0, 0, 260), gated: true);
            // Closed beforehand, so that finding it open later proves the signal opened it.
            behind.GetComponent<TrackCollider>()!.Enabled = false;
            s.Signal.TrackColliderr = behind.SceneObject;
        });
        site.Scene.Run(0.1f);

        site.EnterClearingTrigger("Engine");
        site.Scene.Run(1.1f);

        Assert.True(site.Signal.Green.ActiveSelf);
        Assert.True(site.Enabler.CrossingSignalCollider!.ActiveSelf);
        // Boards 1 and 2 start shown, 3 and 4 hidden; clearing exchanges the pairs.
        Assert.Equal([false, false, true, true], new[] { site.Signal.board1!, site.Signal.board2!, site.Signal.board3!, site.Signal.board4! }.Select(b => b.ActiveSelf));
        Assert.True(site.Signal.TrackColliderr!.GetComponent<TrackCollider>()!.Enabled);
        // This is the signal's own barrier, which stays at 0 in the single-track test. Its -85
        // wraps to 275.
        Assert.Equal(Wrapped(-85f), Wrapped(site.Signal.Gate!.Transform.EulerAngles.Z), 0.01f);
    }

    [Theory]
    [InlineData("Level3", true)]
    [InlineData("Level4", false)]
    public void In_the_junction_town_clearing_activates_both_junction_zones_swaps_the_colliders_before_the_signal_and_arms_the_obstacle(string scene, bool junctionTown)
    {
        // The two cases differ only in the scene name. Each object starts in the state opposite to
        // the one clearing gives it in Level3, so the Level4 case expects the starting state to
        // remain.
        var site = new SignalSite(scene, s =>
        {
            s.Enabler.TRACKCHANGER1 = s.Scene.Object("TrackChanger1");
            s.Enabler.TRACKCHANGER2 = s.Scene.Object("TrackChanger2");
            s.Enabler.TRACKCHANGER1.SetActive(false);
            s.Enabler.TRACKCHANGER2.SetActive(false);
            s.Enabler.col_before_sig = s.Scene.Straight("BeforeA", new Vector3(0, 0, 100), new Vector3(0, 0, 140), gated: true).SceneObject;
            s.Enabler.col_before_sig.GetComponent<TrackCollider>()!.Enabled = false;
            s.Enabler.col_before_sig2 = s.Scene.Straight("BeforeB", new Vector3(10, 0, 100), new Vector3(10, 0, 140), gated: true).SceneObject;
            s.Enabler.l3Obs = s.Scene.Object("Obstacle", new Vector3(0, 0, 400));
            s.Enabler.l3Obs.AddComponent<BoxCollider>().Enabled = false;
        });
        site.Scene.Run(0.1f);

        // No further run follows: these switches have taken effect by the end of the step in which
        // the box enters.
        site.EnterClearingTrigger("Engine");

        var e = site.Enabler;
        Assert.Equal(junctionTown, e.TRACKCHANGER1!.ActiveSelf && e.TRACKCHANGER2!.ActiveSelf);
        Assert.Equal(junctionTown, e.col_before_sig!.GetComponent<TrackCollider>()!.Enabled);
        Assert.Equal(!junctionTown, e.col_before_sig2!.GetComponent<TrackCollider>()!.Enabled);
        Assert.Equal(junctionTown, e.l3Obs!.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_train_that_clears_the_signal_before_the_points_takes_the_branch_the_trigger_opened()
    {
        var scene = new LineScene();
        RailTrain train = null!;
        scene.Build(() =>
        {
            scene.Hud();
            var trunk = scene.Straight("Trunk", Vector3.Zero, new Vector3(0, 0, 100));
            var straight = scene.Straight("Straight", new Vector3(0, 0, 100), new Vector3(0, 0, 300), gated: true);
            var branch = scene.Arc("Branch", new Vector3(0, 0, 100), 200f, -60f);
            // With the branch closed and the straight open, a train reaching the points before the
            // swap would stay on the straight.
            branch.GetComponent<TrackCollider>()!.Enabled = false;
            var signal = scene.Object("Signal", new Vector3(4, 0, 95)).AddComponent<SignalManager>();
            signal.Green = scene.Object("GreenLamp", parent: signal.SceneObject);
            signal.Red = scene.Object("RedLamp", parent: signal.SceneObject);
            // The trigger stands 20 units before the points at z = 100, which gives the train
            // about 2 s at 10 units a second for the gates to change ahead of it.
            var enabler = scene.Trigger<GreenSignalEnabler>("SignalClear", new Vector3(0, 0, 80));
            enabler._signal = signal;
            enabler.TRACK_MAIN_OBJ = branch.SceneObject;
            enabler.TRACK_OTHER = straight.SceneObject;
            train = scene.Train(trunk, 40f, 10f);
        });

        // Starting 40 units along the trunk, 12 s at 10 units a second lead to 160, of which the
        // trunk takes 100.
        scene.Run(12f); // 60 units into the branch

        Assert.Equal("Branch", train.PieceName);
        // The straight runs along X = 0, so an X below -5 confirms by position what the piece name
        // says.
        Assert.True(train.Vehicle.Transform.Position.X < -5f);
    }
}
