/*
 * Checks how raw desktop input, with keys and pad buttons given as raylib names, turns into the
 * engine's input frame. The key tests call TryMapKey alone, while the frame tests fill a
 * DesktopInputFrame and pass it through ToInputFrame. The last test feeds FocusPause one focus
 * value per frame and checks both its answers and the changes it announces.
 */
using System.Numerics;
using TrainGame.Engine.Desktop.Input;
using TrainGame.Engine.Input;
using TrainGame.Hosting;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>What the window reads becomes the engine's input frame, and focus pauses the game.</summary>
public sealed class DesktopInputMappingTests
{
    [Theory]
    [InlineData("W", Key.W)]
    [InlineData("Space", Key.Space)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("Up", Key.Up)]
    [InlineData("Zero", Key.Digit0)]
    [InlineData("Nine", Key.Digit9)]
    [InlineData("Kp5", Key.Keypad5)]
    [InlineData("KpAdd", Key.KeypadAdd)]
    [InlineData("Equal", Key.Equal)]
    [InlineData("Minus", Key.Minus)]
    [InlineData("F11", Key.F11)]
    [InlineData("RightControl", Key.RightControl)]
    public void Raylib_key_names_become_the_engines_keys(string raylibName, Key key)
    {
        Assert.True(DesktopInputMapping.TryMapKey(raylibName, out var mapped));
        Assert.Equal(key, mapped);
    }

    [Fact]
    public void Every_engine_key_can_be_pressed_on_a_keyboard_and_unknown_keys_are_left_out()
    {
        // Goes through raylib's names and not the engine's, so it finds what a real keyboard can
        // produce. Names that do not map become null, and OfType drops them.
        var reachable = Enum.GetNames<Raylib_cs.KeyboardKey>()
            .Select(n => DesktopInputMapping.TryMapKey(n, out var k) ? k : (Key?)null).OfType<Key>().ToHashSet();

        // A key added to the engine without a raylib name that maps to it fails here.
        Assert.Empty(Enum.GetValues<Key>().Except(reachable));
        Assert.False(DesktopInputMapping.TryMapKey("CapsLock", out _));
        Assert.False(DesktopInputMapping.TryMapKey("KpEqual", out _));
    }

    [Fact]
    public void A_frame_carries_keys_buttons_pointer_window_and_the_pad_with_its_sticks_pointing_up()
    {
        var desktop = new DesktopInputFrame { Pointer = new Vector2(10, 20), PointerDown = true, MiddleDown = true, WindowWidth = 800, WindowHeight = 600 };
        // LeftSuper has no place in the expected keys: a name without a mapping is dropped and
        // does not spoil the rest of the frame. The pad's Middle button below is treated the same
        // way.
        desktop.KeysDown.UnionWith(["W", "Space", "LeftSuper"]);
        var pad = desktop.Gamepad;
        pad.Connected = true;
        pad.ButtonsDown.UnionWith(["RightFaceDown", "MiddleRight", "LeftFaceUp", "Middle"]);
        // Raylib reports a stick pushed up as negative y, so -1 has to arrive as +1, while x keeps
        // its sign.
        pad.LeftStick = new Vector2(0.5f, -1f);
        pad.RightTrigger = 0.25f;

        var frame = DesktopInputMapping.ToInputFrame(desktop);

        Assert.Equal(KeySet.Of(Key.W, Key.Space), frame.Keys);
        Assert.Equal(PointerButtons.Left | PointerButtons.Middle, frame.Buttons);
        Assert.Equal((new Vector2(10, 20), new Vector2(800, 600)), (frame.Pointer, frame.WindowSize));
        Assert.Equal(GamepadButtons.South | GamepadButtons.Start | GamepadButtons.DPadUp, frame.Gamepad);
        Assert.Equal(new Vector2(0.5f, 1f), frame.LeftStick);
        Assert.Equal(0.25f, frame.RightTrigger);
        Assert.Empty(frame.Touches);
    }

    [Fact]
    public void A_disconnected_pad_reports_nothing()
    {
        // Connected is not set here, so the button and stick values below must be ignored.
        var desktop = new DesktopInputFrame();
        desktop.Gamepad.ButtonsDown.Add("RightFaceDown");
        desktop.Gamepad.LeftStick = Vector2.One;

        var frame = DesktopInputMapping.ToInputFrame(desktop);

        Assert.Equal((GamepadButtons.None, Vector2.Zero), (frame.Gamepad, frame.LeftStick));
    }

    /// <summary>
    /// Each letter is one frame, F with focus and _ without. In F__F the pause lasts two frames but
    /// is announced once, and in __F_ the first two frames run because the window has not had focus
    /// yet.
    /// </summary>
    [Theory]
    [InlineData("FFFF", "----", "")]
    [InlineData("F__F", "-PP-", "paused,resumed")]
    [InlineData("__F_", "---P", "paused")]
    [InlineData("F_F_", "-P-P", "paused,resumed,paused")]
    public void Losing_focus_pauses_and_regaining_it_resumes_but_a_window_never_focused_runs(string focus, string expected, string changes)
    {
        var told = new List<string>();
        var pause = new FocusPause(p => told.Add(p ? "paused" : "resumed"));

        // Select is lazy, so Update first runs when string.Concat reads the states below. The list
        // of changes is empty until then, which is why the states must be checked first, and read
        // only once.
        var states = focus.Select(c => pause.Update(c == 'F') ? 'P' : '-');

        Assert.Equal(expected, string.Concat(states));
        Assert.Equal(changes, string.Join(',', told));
    }
}
