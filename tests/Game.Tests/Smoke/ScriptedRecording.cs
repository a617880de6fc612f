using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>A recording written by hand, as a player would have made it in a 1280×720 window:
/// throttle up, a click on "Sky −", fog off with F, a burst with B, then the brake held.</summary>
static class ScriptedRecording
{
    public const int Frames = 240;

    /// <summary>Writes the recording; <paramref name="skyDown"/> is where "Sky −" is on the screen.</summary>
    public static void Write(string path, Vector2 skyDown)
    {
        using var writer = InputRecordingWriter.Create(path);
        for (int i = 0; i < Frames; i++)
        {
            var frame = new InputFrame { DeltaTime = i % 3 == 0 ? 1f / 50f : 1f / 60f, WindowSize = new Vector2(1280, 720), Pointer = new Vector2(640, 300) };
            if (i < 90) frame.Keys = frame.Keys.With(Key.W);
            if (i is 100 or 101) { frame.Pointer = skyDown; frame.Buttons = PointerButtons.Left; }
            if (i == 102) frame.Pointer = skyDown;
            if (i == 110) frame.Keys = frame.Keys.With(Key.F);
            if (i == 120) frame.Keys = frame.Keys.With(Key.B);
            if (i >= 150) frame.Keys = frame.Keys.With(Key.Space);
            writer.Write(frame);
        }
    }
}
