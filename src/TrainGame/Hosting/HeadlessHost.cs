using System.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Replay;
using TrainGame.Reporting;

namespace TrainGame.Hosting;

/// <summary>Runs frames of 1/60 s (or the replay's) with no window and no sound, as fast as
/// the machine goes. The frame description is still built each frame, just not drawn.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static RunReport Run(World world, IRunContent content, InputSource inputs, int? frameLimit)
    {
        var frame = new RenderFrame();
        var times = new FrameTimes();
        var clock = new Stopwatch();
        double startupMs = 0;
        int frames = 0;
        while ((frameLimit is null || frames < frameLimit) && !inputs.ReplayEnded)
        {
            clock.Restart();
            var input = inputs.Next(() => FrameInput.Idle(FrameSeconds));
            world.Frame(input.Dt);
            content.Frame(world, input);
            frame.Clear();
            content.Fill(frame, Program.ReferenceWidth, Program.ReferenceHeight);
            frames++;
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (frames == 1) startupMs = Program.SinceStart().TotalMilliseconds;
        }
        return new RunReport(frames, world.Clock.Time, times, startupMs, ProcessMemory.PeakMb(), 0);
    }
}
