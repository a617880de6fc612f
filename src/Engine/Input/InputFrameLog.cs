using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>
/// Frames of input kept as plain values in reused, growing lists, for a recording written later:
/// keeping a frame copies its numbers and allocates nothing once the lists have grown (the frame
/// time differs every windowed frame, so a text line per frame would cost an allocation each).
/// <see cref="Lines"/> gives each frame as <see cref="InputFrameText.Format"/> writes it, so the
/// saved text is the same as if each line had been made when its frame was played.
/// </summary>
public sealed class InputFrameLog
{
    readonly List<KeptFrame> frames = [];
    // Fingers of every frame one after another; a frame holds where its own begin and how many.
    readonly List<TouchPoint> touches = [];

    public int Count => frames.Count;

    /// <summary>Keeps a copy of <paramref name="frame"/>.</summary>
    public void Add(InputFrame frame)
    {
        frames.Add(new KeptFrame(
            frame.DeltaTime, frame.WindowSize, frame.Pointer, frame.Buttons, frame.Keys, frame.Gamepad, frame.PadFamily,
            frame.LeftStick, frame.RightStick, frame.LeftTrigger, frame.RightTrigger, touches.Count, frame.Touches.Count));
        touches.AddRange(frame.Touches);
    }

    /// <summary>Forgets every frame and keeps the room they took, for the next run.</summary>
    public void Clear()
    {
        frames.Clear();
        touches.Clear();
    }

    /// <summary>The kept frames as recording lines, each made as it is asked for, so writing a
    /// long run holds one line at a time.</summary>
    public IEnumerable<string> Lines()
    {
        var frame = new InputFrame();
        foreach (var kept in frames)
        {
            Fill(frame, kept);
            yield return InputFrameText.Format(frame);
        }
    }

    void Fill(InputFrame frame, KeptFrame kept)
    {
        (frame.DeltaTime, frame.WindowSize, frame.Pointer, frame.Buttons, frame.Keys) = (kept.DeltaTime, kept.WindowSize, kept.Pointer, kept.Buttons, kept.Keys);
        (frame.Gamepad, frame.PadFamily, frame.LeftStick, frame.RightStick) = (kept.Gamepad, kept.PadFamily, kept.LeftStick, kept.RightStick);
        (frame.LeftTrigger, frame.RightTrigger) = (kept.LeftTrigger, kept.RightTrigger);
        frame.Touches.Clear();
        for (int i = 0; i < kept.TouchCount; i++) frame.Touches.Add(touches[kept.FirstTouch + i]);
    }

    readonly record struct KeptFrame(
        float DeltaTime, Vector2 WindowSize, Vector2 Pointer, PointerButtons Buttons, KeySet Keys,
        GamepadButtons Gamepad, GamepadFamily PadFamily, Vector2 LeftStick, Vector2 RightStick,
        float LeftTrigger, float RightTrigger, int FirstTouch, int TouchCount);
}
