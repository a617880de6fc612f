/*
 * Drives three trigger components, DelayedText, PassengerView and ChangScene, through a scripted
 * LineScene and checks what becomes active and when. A test wires its objects inside scene.Build,
 * sends a tagged probe to the trigger's position with ProbeEnters, lets time pass with scene.Run
 * and then reads the ActiveSelf flags or the current main camera. Hidden and Configure keep that
 * wiring short. The first test covers the tag rule the three components share; the others each
 * follow one component through its own sequence.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.LevelEnd;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Junctions.Fixtures;
using static TrainGame.Game.Tests.Junctions.OneShotTriggerTests;

namespace TrainGame.Game.Tests.Extras;

/// <summary>The line's trigger components: the delayed prompt, the passenger view and the scenery swap.</summary>
public class TriggerComponentTests
{
    /// <summary>
    /// Trigger and probe share this point, so a probe sent to At meets the trigger under test. The
    /// swap test puts its second trigger at z = 120, 60 units further on, to enter the two
    /// separately.
    /// </summary>
    static readonly Vector3 At = new(0, 0, 60);

    /// <summary>
    /// Builds an object that starts switched off, so a later ActiveSelf of true can only come from
    /// something that showed it.
    /// </summary>
    static SceneObject Hidden(LineScene scene, string name)
    {
        var o = scene.Object(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// One body serves the three components. The last switch arm is the default and builds a
    /// ChangScene, so a further component needs an arm of its own or it would be tested as a
    /// ChangScene.
    /// </summary>
    [Theory]
    [InlineData(nameof(DelayedText))]
    [InlineData(nameof(PassengerView))]
    [InlineData(nameof(ChangScene))]
    public void Only_the_engine_sets_a_trigger_off(string component)
    {
        var scene = new LineScene();
        SceneObject shown = null!, hidden = null!, trigger = null!;
        scene.Build(() =>
        {
            shown = Hidden(scene, "Shown");
            // Handed to the component in the ChangScene case alone, as the group to hide; in the
            // other two cases nothing refers to it and it simply stays active.
            hidden = scene.Object("Hidden");
            trigger = component switch
            {
                nameof(DelayedText) => Configure(scene.Trigger<DelayedText>("DelayedText", At), t => t.TextToShow = shown),
                nameof(PassengerView) => Configure(scene.Trigger<PassengerView>("PassengerView", At), t => t.AccessPassengerView = shown),
                _ => Configure(scene.Trigger<ChangScene>("ChangScene", At), t => (t.Scene1, t.Scene2) = (hidden, shown)),
            };
        });

        ProbeEnters(scene, "Untagged", At);
        // Seven seconds outlasts the prompt's 6 s delay, so a DelayedText wrongly started by the
        // untagged probe would have shown its text by now.
        scene.Run(7f);
        Assert.False(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);
        Assert.True(trigger.ActiveSelf);

        ProbeEnters(scene, "Engine", At);
        // The delayed prompt needs its 6 s to pass, with 0.1 s of margin; the view offer and the
        // swap answer on entry, so 0.02 s is enough for them.
        scene.Run(component == nameof(DelayedText) ? 6.1f : 0.02f);
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// Sets the component's fields while the scene is still being built and returns its object,
    /// which gives the switch arms one common type although T differs.
    /// </summary>
    static SceneObject Configure<T>(T component, Action<T> set) where T : Component
    {
        set(component);
        return component.SceneObject;
    }

    [Fact]
    public void The_prompt_shows_6_s_after_the_engine_enters_each_entry_showing_it_again()
    {
        var scene = new LineScene();
        SceneObject prompt = null!;
        scene.Build(() =>
        {
            prompt = Hidden(scene, "Prompt");
            scene.Trigger<DelayedText>("DelayedText", At).TextToShow = prompt;
        });
        ProbeEnters(scene, "Engine", At);
        // The two runs bracket the delay: nothing at 5.9 s, shown at 6.1 s. Exactly 6 s is avoided
        // because the call may come due a step to either side.
        scene.Run(5.9f);
        Assert.False(prompt.ActiveSelf);
        scene.Run(0.2f);
        Assert.True(prompt.ActiveSelf);

        // Hidden (as the horn does) and entered again: it comes back 6 s later.
        prompt.SetActive(false);
        ProbeEnters(scene, "Engine", At);
        scene.Run(6.1f);
        Assert.True(prompt.ActiveSelf);
    }

    /// <summary>
    /// Both cameras carry the main camera tag, so which one Camera.Main returns depends on which is
    /// active. The passenger camera starts off, becomes the view after AccessPass and gives way
    /// again after OFFVIEW.
    /// </summary>
    [Fact]
    public void The_passenger_camera_is_the_view_between_its_offer_and_the_way_back()
    {
        var scene = new LineScene();
        PassengerView view = null!;
        Camera main = null!;
        scene.Build(() =>
        {
            view = scene.Trigger<PassengerView>("PassengerView", At);
            view.AccessPassengerView = Hidden(scene, "AccessPassengerView");
            var passenger = scene.Object("Passenger_Camera");
            passenger.Tag = Camera.MainCameraTag;
            passenger.AddComponent<Camera>();
            passenger.SetActive(false);
            view.Passenger_Camera = passenger;
            var cam = scene.Object("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            main = cam.AddComponent<Camera>();
        });
        ProbeEnters(scene, "Engine", At);
        // Entering the trigger only offers the view: the offer is shown but the main camera stays
        // in charge until AccessPass is called.
        Assert.True(view.AccessPassengerView!.ActiveSelf);
        Assert.Same(main, Camera.Main(scene.World));

        view.AccessPass();
        Assert.False(view.AccessPassengerView.ActiveSelf);
        Assert.Same(view.Passenger_Camera!.GetComponent<Camera>(), Camera.Main(scene.World));

        view.OFFVIEW();
        Assert.Same(main, Camera.Main(scene.World));
    }

    [Fact]
    public void The_swap_runs_once_with_whatever_references_it_has()
    {
        var scene = new LineScene();
        ChangScene full = null!, bare = null!;
        SceneObject valley = null!, heights = null!, board = null!, wagon = null!, snow = null!;
        TrackCollider gate = null!;
        scene.Build(() =>
        {
            full = scene.Trigger<ChangScene>("ChangScene", At);
            (valley, heights, board, wagon) = (scene.Object("Valley"), Hidden(scene, "Heights"), scene.Object("Board65"), scene.Object("Wagon"));
            var surface = scene.Object("Surface");
            // The disabled collider sits on a child while the component is given the parent, so
            // the later check on gate proves that the swap reaches colliders below the object it
            // is handed.
            gate = scene.Object("Piece", parent: surface).AddComponent<TrackCollider>();
            gate.Enabled = false;
            (full.Scene1, full.Scene2, full.polySurfaceCollider, full.board65, full.obstacleTrain) = (valley, heights, surface, board, wagon);
            bare = scene.Trigger<ChangScene>("ChangScene2", new Vector3(0, 0, 120));
            // Every other reference of this trigger stays unset, so entering it shows that the
            // swap copes with missing ones.
            bare.Scene2 = snow = Hidden(scene, "Snow");
        });

        ProbeEnters(scene, "Engine", At);
        Assert.False(valley.ActiveSelf);
        Assert.True(heights.ActiveSelf);
        Assert.True(gate.Enabled);
        Assert.False(board.ActiveSelf);
        Assert.False(wagon.ActiveSelf);
        Assert.False(full.SceneObject.ActiveSelf);

        // Put back by hand, a second pass changes nothing: the trigger is out.
        valley.SetActive(true);
        ProbeEnters(scene, "Engine", At);
        Assert.True(valley.ActiveSelf);

        // Only the group to show is set: it shows and the trigger goes out; nothing else moves.
        ProbeEnters(scene, "Engine", new Vector3(0, 0, 120));
        Assert.True(snow.ActiveSelf);
        Assert.False(bare.SceneObject.ActiveSelf);
        // The valley was switched back on by hand above, so its staying on shows that the second
        // trigger left the first one's group alone.
        Assert.True(valley.ActiveSelf);
    }
}
