/*
 * Checks moving the focus with Tab, pressing the focused button with Enter or Space, and nudging a
 * slider with the arrow keys. The constructor builds the screen anew for each test, and Tap drives
 * the keys through whole frames. Clicks land in one shared list, so a test can also show that a
 * key pressed nothing.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

/// <summary>The keyboard's focus on a small screen: two rows of buttons (the second button a few
/// pixels off its row) and a slider under them, all in one focus scope.</summary>
public class KeyboardFocusTests
{
    readonly UiFixture ui = new();
    readonly List<string> clicks = [];
    readonly Scrollbar slider;

    public KeyboardFocusTests()
    {
        ui.Canvas.SceneObject.AddComponent<FocusScope>();
        foreach (var (name, at) in new[] { ("A", new Vector2(-200, 100)), ("B", new Vector2(200, 104)), ("C", new Vector2(-200, -100)), ("D", new Vector2(200, -100)) })
        {
            // B sits 4 pixels higher than A, so sorting strictly by height would put it first; the
            // expected order treats the two as one row.
            var button = ui.Button(name, at);
            button.OnClick.AddListener(() => clicks.Add(name));
            button.FocusFirst = name == "A";
        }
        slider = ui.Element("S", new Vector2(0.5f), new Vector2(300, 30), new Vector2(0, -250)).AddComponent<Scrollbar>();
        slider.Value = 0.5f;
        ui.Frame();
    }

    UiFocus Focus => ui.Events.Focus;
    string? Focused => Focus.Focused?.Name;

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so that a second tap of the same
    /// key counts as a new press.
    /// </summary>
    void Tap(Key key, bool shift = false)
    {
        if (shift) ui.Input.Hold(Key.LeftShift);
        ui.Input.Hold(key);
        ui.Frame();
        ui.Input.Release(key);
        ui.Input.Release(Key.LeftShift);
        ui.Frame();
    }

    [Fact]
    public void Tab_shows_the_ring_first_then_walks_in_reading_order_round_and_back()
    {
        // Before any Tab, Enter must neither show the ring nor press a button; the empty click
        // list at the end covers this tap too.
        Tap(Key.Enter);
        Assert.False(Focus.ShowsRing);
        Tap(Key.Tab);
        Assert.Equal(("A", true), (Focused, Focus.ShowsRing));
        var walked = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            Tap(Key.Tab);
            walked.Add(Focused);
        }
        // The first Tab only showed the ring on A. Four more reach S, and the fifth wraps round to
        // A.
        Assert.Equal(["B", "C", "D", "S", "A"], walked);
        Tap(Key.Tab, shift: true);
        Assert.Equal("S", Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_and_space_press_the_focus_and_left_and_right_move_a_slider_repeating_when_held()
    {
        Tap(Key.Tab);
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Space);
        Assert.Equal(["A", "B"], clicks);

        // From B back to A, then round the start of the order to the slider.
        Tap(Key.Tab, shift: true);
        Tap(Key.Tab, shift: true);
        Assert.Equal("S", Focused);
        Tap(Key.Right);
        Assert.Equal(0.55f, slider.Value, 3);
        ui.Input.Hold(Key.Left);
        for (int i = 0; i < 30; i++) ui.Frame();
        ui.Input.Release(Key.Left);
        // One step at the press, none until 0.4 s, then one every 0.15 s.
        Assert.Equal(0.45f, slider.Value, 3);
        Assert.Equal(["A", "B"], clicks);
    }

    [Fact]
    public void The_mouse_or_the_pad_puts_the_keyboards_ring_away_and_enter_goes_back_to_its_shortcuts()
    {
        Tap(Key.Tab);
        // A point beside the buttons and the slider, so it is the movement and not a hover that
        // hides the ring.
        ui.MoveTo(new Vector2(900, 600));
        Assert.False(Focus.ShowsRing);
        Tap(Key.Enter);
        Assert.Empty(clicks);

        // Brings the ring back, so that the next check tests the pad alone.
        Tap(Key.Tab);
        Assert.True(Focus.ShowsRing);
        ui.Input.State.Gamepad = GamepadButtons.DPadDown;
        ui.Frame();
        ui.Input.State.Gamepad = GamepadButtons.None;
        ui.Frame();
        Tap(Key.Enter);
        Assert.Empty(clicks);
    }
}
