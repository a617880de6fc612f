/*
 * Checks how InputSystem turns the raw state of a source into what game code asks for: keys going
 * down and up, axes, touches and the primary pointer. Each test changes the ScriptedInputSource,
 * runs one world frame so that the system polls it, and then reads the answers. The scripted state
 * stays as it is until the test changes it, so a frame without a change stands for keys and
 * pointers being held still.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>
    /// Only the height is chosen; the width follows at 16:9, so 720 gives 1280 and 1440 gives 2560.
    /// </summary>
    static (World World, ScriptedInputSource Source, InputSystem Input) Setup(float windowHeight = 720)
    {
        var world = new World();
        var source = new ScriptedInputSource();
        source.State.WindowSize = new Vector2(windowHeight * 16 / 9, windowHeight);
        return (world, source, world.AddSystem(new InputSystem(source)));
    }

    [Fact]
    public void Keys_and_buttons_report_the_frame_they_go_down_and_up()
    {
        var (world, source, input) = Setup();
        source.Hold(Key.S);
        source.State.Gamepad = GamepadButtons.South;
        world.Frame(1 / 60f);
        Assert.True(input.GetKeyDown(Key.S) && input.GetKey(Key.S) && input.AnyKeyDown);
        Assert.True(input.GetGamepadButtonDown(GamepadButtons.South));

        // Nothing in the source has changed, so S is still held but no longer newly down.
        world.Frame(1 / 60f);
        Assert.False(input.GetKeyDown(Key.S));
        Assert.True(input.GetKey(Key.S));

        source.Release(Key.S);
        source.State.Gamepad = GamepadButtons.None;
        source.PressPointer(new Vector2(5, 5));
        world.Frame(1 / 60f);
        // The left pointer button goes down in this same frame, yet AnyKeyDown stays false: a
        // pointer button does not count as a key.
        Assert.True(input.GetKeyUp(Key.S) && !input.GetKey(Key.S) && !input.AnyKeyDown);
        Assert.True(input.GetGamepadButtonUp(GamepadButtons.South));
        Assert.True(input.GetPointerButtonDown(PointerButtons.Left));
        Assert.False(input.GetPointerButtonDown(PointerButtons.Right));
    }

    /// <summary>
    /// Ten pixels in a window 720 high give 1.0, or 0.1 a pixel. At 1440 each pixel counts half, so
    /// the same ten give 0.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1.0f)]
    [InlineData(1440, 0.5f)]
    public void Mouse_axes_follow_the_pointer_per_reference_pixel_with_y_up(float windowHeight, float perTenPixels)
    {
        var (world, source, input) = Setup(windowHeight);
        source.MovePointer(new Vector2(100, 100));
        world.Frame(1 / 60f);
        // The first position polled is only a starting point; taken as movement from zero it would
        // make the view jump.
        Assert.Equal(0, input.GetAxis("Mouse X"));

        source.MovePointer(new Vector2(110, 90));
        world.Frame(1 / 60f);
        Assert.Equal(perTenPixels, input.GetAxis("Mouse X"), 5);
        // Pointer positions grow downwards, so going from 100 to 90 is -10 in PointerDelta but
        // positive on the axis.
        Assert.Equal(perTenPixels, input.GetAxisRaw("Mouse Y"), 5);
        Assert.Equal(new Vector2(10, -10), input.PointerDelta);
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_logged_once()
    {
        var (world, _, input) = Setup();
        world.Frame(1 / 60f);
        Assert.Equal(0, input.GetAxis("Horizontal"));
        Assert.Equal(0, input.GetAxis("Horizontal"));
        Assert.Single(world.Log.Tail, l => l.Text.Contains("'Horizontal'"));
    }

    [Fact]
    public void The_mouse_plays_touch_zero_through_its_phases()
    {
        var (world, source, input) = Setup();
        var phases = new List<string>();
        void Step()
        {
            world.Frame(1 / 60f);
            phases.Add(input.TouchCount == 0 ? "none" : $"{input.GetTouch(0).Phase} {input.GetTouch(0).DeltaPosition}");
        }

        // The ended touch is reported for one frame only, which is why a last step without any
        // change has to give "none".
        Step();
        source.PressPointer(new Vector2(10, 10)); Step();
        Step();
        source.MovePointer(new Vector2(14, 7)); Step();
        source.ReleasePointer(); Step();
        Step();

        Assert.Equal(["none", "Began <0, 0>", "Stationary <0, 0>", "Moved <4, -3>", "Ended <0, 0>", "none"], phases);
    }

    [Fact]
    public void Real_touches_take_over_from_the_mouse_and_get_their_movement()
    {
        var (world, source, input) = Setup();
        source.State.Touches.Add(new TouchPoint(3, new Vector2(50, 50), TouchPhase.Began));
        world.Frame(1 / 60f);
        Assert.True(input.PrimaryPointer.Pressed);

        // The source gives only the new position. The system finds the movement from the touch
        // with the same id in the frame before: 58 - 50 = 8 and 44 - 50 = -6.
        source.State.Touches[0] = new TouchPoint(3, new Vector2(58, 44), TouchPhase.Moved);
        world.Frame(1 / 60f);
        Assert.Equal(new Vector2(8, -6), input.GetTouch(0).DeltaPosition);
        Assert.True(input.PrimaryPointer.Held);

        source.State.Touches[0] = new TouchPoint(3, new Vector2(58, 44), TouchPhase.Canceled);
        world.Frame(1 / 60f);
        // A canceled touch also counts as released, so code that waits only for a release is not
        // left holding it.
        Assert.True(input.PrimaryPointer is { Released: true, Canceled: true, Held: false });
    }
}
