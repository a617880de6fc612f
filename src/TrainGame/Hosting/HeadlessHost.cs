using System.Diagnostics;
using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Reporting;

namespace TrainGame.Hosting;

/// <summary>Runs frames of 1/60 s (or the replay's) with no window and no sound, as fast as the
/// machine goes. Nothing is drawn, so no draw lists are filled; the UI is still laid out after
/// every frame, so the pointer's presses land as they would on a window's picture.</summary>
static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The screen a headless run lays its UI out on: the UI's reference size.</summary>
    public static readonly Vector2 Screen = new(Program.ReferenceWidth, Program.ReferenceHeight);

    public static RunReport Run(RunSetup setup)
    {
        var idle = new ScriptedInputSource();
        idle.State.WindowSize = Screen;
        var audio = new NullAudioDevice(setup.Log, "headless run");
        var session = GameSession.Start(setup, idle, audio, new RecordingWebOpener(), new EstimatedTextMeasurer());
        var clock = new Stopwatch();
        while (!session.IsFinished)
        {
            clock.Restart();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            session.Step(FrameSeconds);
            session.LayOutUi(Screen);
            session.Timed(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }
        return session.Finish(drawCalls: 0, glRenderer: "");
    }
}
