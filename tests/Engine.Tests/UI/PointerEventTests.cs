/*
 * Checks where pointer presses go: to scene objects found by a ray, to handlers on UI elements,
 * and to buttons driven by name. A UiFixture scripts the pointer and runs the frames, while the
 * nested components write down the calls they receive for the tests to compare. CabLever joins
 * these for the scene cases by putting a lever in front of a camera and giving the event system a
 * FakePicker that knows about it. The last test goes through UiTestDriver instead of screen
 * positions.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Hits whichever registered object lies within a unit of the ray.</summary>
    sealed class FakePicker : IPointerPicker
    {
        public readonly List<SceneObject> Targets = [];
        public Vector3 LastDirection;

        /// <summary>
        /// The dot product gives the distance along the ray, so direction must have unit length.
        /// What is left after taking that part away is the sideways miss, which must stay under 1.
        /// A target at (0, 0, 5) seen from the origin along +Z gives 5 and a miss of 0. The first
        /// match in list order wins, not the nearest.
        /// </summary>
        public SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance)
        {
            LastDirection = direction;
            foreach (var t in Targets)
            {
                var toTarget = t.Transform.Position - origin;
                float along = Vector3.Dot(toTarget, direction);
                if (along > 0 && along < maxDistance && (toTarget - direction * along).Length() < 1f) return t;
            }
            return null;
        }
    }

    /// <summary>
    /// Records the parameterless pointer callbacks that a component overrides, in order of arrival.
    /// </summary>
    sealed class PointerLog : Component
    {
        public readonly List<string> Calls = [];
        protected internal override void OnPointerDown() => Calls.Add("down");
        protected internal override void OnPointerDrag() => Calls.Add("drag");
        protected internal override void OnPointerUp() => Calls.Add("up");
    }

    /// <summary>
    /// Records the interface callbacks, which carry positions, so the text shows the values passed
    /// as well as the order.
    /// </summary>
    sealed class PanHandler : Component, IPointerHandler
    {
        public readonly List<string> Calls = [];
        public void OnPointerDown(PointerEventData e) => Calls.Add($"down {e.Position}");
        public void OnPointerDrag(PointerEventData e) => Calls.Add($"drag {e.Delta}");
        public void OnPointerUp(PointerEventData e) => Calls.Add($"up {e.Position} from {e.PressPosition}");
    }

    /// <summary>
    /// The lever stands 5 units along +Z, so a press at the middle of the 1280×720 window looks
    /// straight at it. The log component goes on the same object that is registered as a target,
    /// since that is what the picker returns.
    /// </summary>
    static (UiFixture Ui, PointerLog Lever, FakePicker Picker) CabLever()
    {
        var ui = new UiFixture();
        var camera = ui.World.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var lever = ui.World.Create("throttle", new Vector3(0, 0, 5));
        var picker = new FakePicker();
        picker.Targets.Add(lever);
        ui.Events.Picker = picker;
        return (ui, lever.AddComponent<PointerLog>(), picker);
    }

    [Fact]
    public void A_press_off_the_ui_goes_to_the_picked_collider_until_the_release_wherever_it_is()
    {
        var (ui, lever, picker) = CabLever();
        ui.Press(new Vector2(640, 360));
        Assert.Equal(Vector3.UnitZ, picker.LastDirection);
        // Three frames run between the press and the release, the middle one with the pointer
        // still, and the log holds three drags. The pointer ends in the window's corner, away from
        // the lever, yet the lever still gets the "up".
        ui.MoveTo(new Vector2(640, 300));
        ui.Frame();
        ui.MoveTo(new Vector2(0, 0));
        ui.Release();
        // A new press away from the lever must add nothing to its log, which shows that the
        // earlier capture has ended.
        ui.Tap(new Vector2(100, 100));
        Assert.Equal(["down", "drag", "drag", "drag", "up"], lever.Calls);
        Assert.Null(ui.Events.PressedObject);
    }

    [Fact]
    public void Ui_over_a_collider_takes_the_press_and_disabled_components_get_nothing()
    {
        var (ui, lever, _) = CabLever();
        var panel = ui.Element("Dashboard", new Vector2(0.5f), new Vector2(200, 200));
        ui.Tap(new Vector2(640, 360));
        Assert.Empty(lever.Calls);

        // With the panel gone the press is no longer blocked by UI, so an empty log now depends on
        // the component being disabled. The lever is still in the picker's list.
        panel.SetActive(false);
        lever.Enabled = false;
        ui.Tap(new Vector2(640, 360));
        Assert.Empty(lever.Calls);
    }

    [Fact]
    public void A_pointer_handler_on_an_element_follows_the_press_with_positions()
    {
        var ui = new UiFixture();
        var map = ui.Element("MapTouch", Vector2.Zero, Vector2.Zero);
        // Stretching replaces the zero size given at creation, so the element covers the canvas
        // and (100, 100) lands on it.
        map.GetComponent<UIRect>()!.Stretch();
        var pan = map.AddComponent<PanHandler>();
        ui.Press(new Vector2(100, 100));
        ui.MoveTo(new Vector2(110, 95));
        ui.Release();
        // The delta is the new position minus the last: 110 - 100 = 10 and 95 - 100 = -5. The
        // release reports where it happened and also where the press began.
        Assert.Equal(["down <100, 100>", "drag <10, -5>", "up <110, 95> from <100, 100>"], pan.Calls);
    }

    [Fact]
    public void The_test_driver_presses_buttons_by_name_and_refuses_names_that_are_not_there()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var brake = ui.Button("BrakeBtn", Vector2.Zero);
        brake.OnPress.AddListener(() => log.Add("brake on"));
        brake.OnRelease.AddListener(() => log.Add("brake off"));
        brake.OnClick.AddListener(() => log.Add("click"));
        ui.Button("Next", new Vector2(0, 200)).Interactable = false;

        Assert.True(UiTestDriver.Press(ui.World, "BrakeBtn"));
        Assert.True(brake.IsPressed);
        // Press holds the button down until this call. A release by name ends in a click too, so
        // the log has two full rounds after the Click that follows.
        UiTestDriver.Release(ui.World, "BrakeBtn");
        Assert.True(UiTestDriver.Click(ui.World, "BrakeBtn"));
        // A button that exists but is not interactable gives false, while a missing or inactive
        // one throws.
        Assert.False(UiTestDriver.Click(ui.World, "Next"));
        // Layout positions count upwards from the canvas centre and screen positions downwards
        // from the top, so 200 up becomes 360 - 200 = 160.
        Assert.Equal(new Vector2(640, 160), UiTestDriver.ScreenCentre(ui.World, "Next"));

        Assert.Equal(["brake on", "brake off", "click", "brake on", "brake off", "click"], log);
        Assert.Throws<InvalidOperationException>(() => UiTestDriver.Click(ui.World, "NoSuchBtn"));
        brake.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => UiTestDriver.Click(ui.World, "BrakeBtn"));
    }
}
