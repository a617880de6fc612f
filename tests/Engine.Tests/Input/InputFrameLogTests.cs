/*
 * Checks that a log of input frames gives back, for each frame added, the text line that frame
 * formatted to at the moment it was added. The first test changes and adds one single InputFrame
 * over and over, so a log that only held the reference would answer with its last state every
 * time. The second checks that nothing from before Clear reaches the lines that follow it.
 */
using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Engine.Tests.Input;

public class InputFrameLogTests
{
    [Fact]
    public void Kept_frames_give_the_lines_each_frame_formats_to_even_when_the_frame_changes_after_it_is_kept()
    {
        var frame = new InputFrame();
        var log = new InputFrameLog();
        var expected = new List<string>();
        // Formats first and adds second with no change between, so the expected line and the
        // logged entry come from one state.
        void Keep()
        {
            expected.Add(InputFrameText.Format(frame));
            log.Add(frame);
        }

        frame.DeltaTime = 1f / 60f;
        Keep();
        frame.DeltaTime = 0.016712f;
        frame.Pointer = new Vector2(-0f, 1f / 3f);
        Keep();
        frame.WindowSize = new Vector2(1919, 1081);
        frame.Buttons = PointerButtons.Left | PointerButtons.Middle;
        frame.Keys = KeySet.Of(Key.Space, Key.KeypadDecimal, Key.A);
        frame.Gamepad = GamepadButtons.South | GamepadButtons.DPadRight;
        frame.PadFamily = GamepadFamily.Shapes;
        (frame.LeftStick, frame.RightStick) = (new Vector2(0.70710677f, -1), new Vector2(1e-7f, 0));
        (frame.LeftTrigger, frame.RightTrigger, frame.FocusLost) = (0.25f, 1, true);
        frame.Touches.Add(new TouchPoint(0, new Vector2(12.5f, 99), TouchPhase.Began));
        frame.Touches.Add(new TouchPoint(7, new Vector2(3, 4), TouchPhase.Canceled));
        Keep();
        // Fingers lifted between two frames that hold some: each frame reads back its own.
        frame.Touches.Clear();
        Keep();
        frame.Touches.Add(new TouchPoint(1, new Vector2(5, 6), TouchPhase.Moved));
        Keep();
        // Overwrites the frame after the last Keep and before Lines is read, so a late read of the
        // live frame would spoil the entries.
        frame.CopyFrom(new InputFrame { DeltaTime = 0.02f });

        Assert.Equal(expected, log.Lines());
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void A_cleared_log_starts_again_from_its_next_frame()
    {
        var log = new InputFrameLog();
        var touched = new InputFrame { DeltaTime = 0.5f };
        // Only the dropped frame has a touch, so one surviving Clear would show up in the next
        // frame's line.
        touched.Touches.Add(new TouchPoint(2, new Vector2(1, 1), TouchPhase.Stationary));
        log.Add(touched);
        log.Clear();
        var next = new InputFrame { DeltaTime = 0.25f };
        log.Add(next);

        Assert.Equal([InputFrameText.Format(next)], log.Lines());
    }
}
