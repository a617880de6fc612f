/*
 * Checks buttons, toggles and scrollbars by pressing, moving and releasing a scripted pointer over
 * them. ButtonWithLog and Throttle build a widget whose listeners append to a list, so the tests
 * compare the order and number of notifications as well as the final state. Screen positions
 * assume the fixture's default 1280×720 window, where reference units and pixels match.
 */
using System.Numerics;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The middle of the default window, where the buttons and the toggle are placed.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);
    /// <summary>
    /// Clear of those widgets: a 100×50 button at the centre covers x 590..690 and y 335..385.
    /// </summary>
    static readonly Vector2 Outside = new(100, 100);

    static (UiFixture Ui, Button Button, List<string> Log) ButtonWithLog()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var button = ui.Button("BrakeBtn", Vector2.Zero);
        button.OnPress.AddListener(() => log.Add("press"));
        button.OnRelease.AddListener(() => log.Add("release"));
        button.OnClick.AddListener(() => log.Add("click"));
        return (ui, button, log);
    }

    [Fact]
    public void A_button_clicks_when_released_over_itself()
    {
        var (ui, button, log) = ButtonWithLog();
        ui.Press(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.CurrentTint);
        // Ten pixels stay inside the button, so a small movement while held must not cost the
        // click.
        ui.MoveTo(Centre + new Vector2(10, 0));
        ui.Release();
        Assert.Equal(["press", "release", "click"], log);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_released_elsewhere_releases_without_a_click()
    {
        var (ui, _, log) = ButtonWithLog();
        ui.Press(Centre);
        ui.MoveTo(Outside);
        ui.Release();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_and_one_made_so_while_held_does_not_click()
    {
        var (ui, button, log) = ButtonWithLog();
        button.Interactable = false;
        ui.Tap(Centre);
        Assert.Empty(log);
        Assert.Equal(button.DisabledColor, button.CurrentTint);

        button.Interactable = true;
        ui.Press(Centre);
        // The release still arrives, so a listener that began something on press can end it; the
        // click alone is dropped.
        button.Interactable = false;
        ui.Release();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void A_button_hidden_while_held_gets_no_release()
    {
        var (ui, button, log) = ButtonWithLog();
        ui.Press(Centre);
        button.SceneObject.SetActive(false);
        ui.Release();
        // Shown again before the checks, so a pressed state left over from before hiding would be
        // noticed.
        button.SceneObject.SetActive(true);
        Assert.Equal(["press"], log);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_run()
    {
        var (ui, button, log) = ButtonWithLog();
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        // Added after the throwing listener, so "after" in the log shows that the remaining
        // listeners still ran. The world's log must name both the error and the path of the
        // button.
        button.OnClick.AddListener(() => log.Add("after"));
        ui.Tap(Centre);
        Assert.Equal(["press", "release", "click", "after"], log);
        Assert.True(ui.World.Log.Contains("broken handler"));
        Assert.True(ui.World.Log.Contains("Canvas/BrakeBtn"));
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_only_changes()
    {
        var ui = new UiFixture();
        var toggle = ui.Element("Rev_DriveBtn", new Vector2(0.5f), new Vector2(100, 50)).AddComponent<Toggle>();
        var check = ui.Element("Check", new Vector2(0.5f), new Vector2(20, 20), parent: toggle.SceneObject).GetComponent<Image>()!;
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        // The toggle starts off, so assigning the checkmark has already hidden it.
        Assert.False(check.Enabled);

        ui.Tap(Centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Tap(Centre);
        // The second tap turned the toggle off, so this sets the value it already has and reports
        // nothing. The press released outside and the tap while not interactable do not flip it
        // either.
        toggle.IsOn = false;
        ui.Press(Centre);
        ui.MoveTo(Outside);
        ui.Release();
        toggle.Interactable = false;
        ui.Tap(Centre);
        // Changes the state silently: IsOn ends as true although the last reported value is false.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
    }

    // A bar 400 wide centred on screen (x 440..840) with a handle a fifth of it: the handle's
    // centre travels from x 480 to x 800.
    static (UiFixture Ui, Scrollbar Bar, List<float> Values) Throttle(ScrollbarDirection direction = ScrollbarDirection.LeftToRight)
    {
        // The sliding area has no rect of its own and so fills the bar. The handle starts with
        // zero size because the scrollbar sets its anchors from Size and the value.
        var ui = new UiFixture();
        var bar = ui.Element("Throttle", new Vector2(0.5f), new Vector2(400, 40));
        var area = ui.World.Create("Sliding Area", bar.Transform);
        var handle = ui.Element("Handle", new Vector2(0.5f), Vector2.Zero, parent: area).GetComponent<UIRect>()!;
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Direction = direction;
        scrollbar.Size = 0.2f;
        scrollbar.Handle = handle;
        var values = new List<float>();
        scrollbar.OnValueChanged.AddListener(values.Add);
        return (ui, scrollbar, values);
    }

    [Fact]
    public void Dragging_a_scrollbar_sets_its_value_clamped_to_its_ends()
    {
        var (ui, bar, values) = Throttle();
        // The value is (x - 480) / 320, so 640 gives 0.5. Later 560 gives 0.25 although y has left
        // the bar, and 1200 and 0 stop at the ends.
        ui.Press(new Vector2(640, 360));
        Assert.Equal(0.5f, bar.Value, 4);
        ui.MoveTo(new Vector2(1200, 360));
        Assert.Equal(1f, bar.Value);
        ui.MoveTo(new Vector2(560, 500));
        Assert.Equal(0.25f, bar.Value, 4);
        ui.MoveTo(new Vector2(0, 360));
        Assert.Equal(0f, bar.Value);
        ui.Release();
        ui.MoveTo(new Vector2(800, 360));
        Assert.Equal(0f, bar.Value);
        // One report for each change: 0.5, 1, 0.25 and 0. The move after the release adds none.
        Assert.Equal(4, values.Count);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_keeps_the_offset_and_the_handle_follows_the_value()
    {
        var (ui, bar, _) = Throttle();
        bar.Value = 0.5f;
        // At 0.5 the handle covers x 600..680, so 660 grabs it 20 right of its centre and the
        // value must not jump. Moving 32 of the 320 pixels of travel then adds 0.1.
        ui.Press(new Vector2(660, 360));
        Assert.Equal(0.5f, bar.Value, 4);
        ui.MoveTo(new Vector2(692, 360));
        Assert.Equal(0.6f, bar.Value, 4);
        var handle = bar.Handle!;
        // The handle's near edge is the value times the free share, 1 - 0.2, and its far edge lies
        // one handle size further: 0.48 and 0.68.
        Assert.Equal(0.6f * 0.8f, handle.AnchorMin.X, 4);
        Assert.Equal(0.6f * 0.8f + 0.2f, handle.AnchorMax.X, 4);
    }

    [Fact]
    public void A_reversed_vertical_scrollbar_reads_from_its_top()
    {
        var (ui, bar, _) = Throttle(ScrollbarDirection.TopToBottom);
        // Turned upright the bar covers y 160..560 and the handle's centre travels from 200 to
        // 520. A press at 200 is therefore 0, and 440 gives 240 / 320 = 0.75.
        bar.SceneObject.GetComponent<UIRect>()!.Size = new Vector2(40, 400);
        ui.Press(new Vector2(640, 200));
        Assert.Equal(0f, bar.Value);
        ui.MoveTo(new Vector2(640, 440));
        Assert.Equal(0.75f, bar.Value, 4);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Values_set_from_code_are_clamped(float set, float expected)
    {
        var (_, bar, _) = Throttle();
        // Starting from 0.3 shows that the assignment took effect: if -1 or NaN were ignored, the
        // value would stay at 0.3 instead of becoming 0.
        bar.Value = 0.3f;
        bar.Value = set;
        Assert.Equal(expected, bar.Value);
    }
}
