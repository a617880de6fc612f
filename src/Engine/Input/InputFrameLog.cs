using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>
/// Frames of input kept as plain values for a recording written later: keeping a frame copies its
/// numbers (the frame time differs every windowed frame, so a text line per frame would cost an
/// allocation each). The frames fill fixed blocks that are kept from run to run, so a long run
/// adds a block now and then and never copies the ones it has into bigger ones, which would
/// leave the old ones as garbage; <see cref="Reserve"/> makes the room up front.
/// <see cref="Lines"/> gives each frame as <see cref="InputFrameText.Format"/> writes it, so the
/// saved text is the same as if each line had been made when its frame was played.
/// </summary>
public sealed class InputFrameLog
{
    /// <summary>Frames per block: a block stays under the runtime's large-object size.</summary>
    const int BlockFrames = 512;

    readonly List<KeptFrame[]> blocks = [];
    // Fingers of every frame one after another; a frame holds where its own begin and how many.
    readonly List<TouchPoint> touches = [];

    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="frames"/> frames in all, so keeping that many
    /// allocates nothing more.</summary>
    public void Reserve(int frames)
    {
        while (blocks.Count * BlockFrames < frames) blocks.Add(new KeptFrame[BlockFrames]);
    }

    /// <summary>Keeps a copy of <paramref name="frame"/>.</summary>
    public void Add(InputFrame frame)
    {
        Reserve(Count + 1);
        blocks[Count / BlockFrames][Count % BlockFrames] = new KeptFrame(
            frame.DeltaTime, frame.WindowSize, frame.Pointer, frame.Buttons, frame.Keys, frame.Gamepad, frame.PadFamily,
            frame.LeftStick, frame.RightStick, frame.LeftTrigger, frame.RightTrigger, frame.FocusLost, touches.Count, frame.Touches.Count);
        Count++;
        touches.AddRange(frame.Touches);
    }

    /// <summary>Forgets every frame and keeps the room they took, for the next run.</summary>
    public void Clear()
    {
        Count = 0;
        touches.Clear();
    }

    /// <summary>The kept frames as recording lines, each made as it is asked for, so writing a
    /// long run holds one line at a time.</summary>
    public IEnumerable<string> Lines()
    {
        var frame = new InputFrame();
        for (int i = 0; i < Count; i++)
        {
            Fill(frame, blocks[i / BlockFrames][i % BlockFrames]);
            yield return InputFrameText.Format(frame);
        }
    }

    void Fill(InputFrame frame, KeptFrame kept)
    {
        (frame.DeltaTime, frame.WindowSize, frame.Pointer, frame.Buttons, frame.Keys) = (kept.DeltaTime, kept.WindowSize, kept.Pointer, kept.Buttons, kept.Keys);
        (frame.Gamepad, frame.PadFamily, frame.LeftStick, frame.RightStick) = (kept.Gamepad, kept.PadFamily, kept.LeftStick, kept.RightStick);
        (frame.LeftTrigger, frame.RightTrigger, frame.FocusLost) = (kept.LeftTrigger, kept.RightTrigger, kept.FocusLost);
        frame.Touches.Clear();
        for (int i = 0; i < kept.TouchCount; i++) frame.Touches.Add(touches[kept.FirstTouch + i]);
    }

    readonly record struct KeptFrame(
        float DeltaTime, Vector2 WindowSize, Vector2 Pointer, PointerButtons Buttons, KeySet Keys,
        GamepadButtons Gamepad, GamepadFamily PadFamily, Vector2 LeftStick, Vector2 RightStick,
        float LeftTrigger, float RightTrigger, bool FocusLost, int FirstTouch, int TouchCount);
}
