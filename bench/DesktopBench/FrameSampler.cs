using System.Diagnostics;
using TrainGame.Engine.Desktop.Windowing;

namespace TrainGame.Bench.Desktop;

/// <summary>Runs frames in the window and keeps the wall time of each, swap included.</summary>
static class FrameSampler
{
    public sealed record Result(double[] FrameMs)
    {
        public double Fps => 1000.0 / FrameMs.Average();
        public double P50 => Percentile(0.5);
        public double P99 => Percentile(0.99);

        double Percentile(double q)
        {
            var sorted = FrameMs.Order().ToArray();
            return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        }
    }

    public static Result Run(DesktopWindow window, int warmup, int measured, Action<int> draw)
    {
        var times = new double[measured];
        var clock = new Stopwatch();
        for (int i = 0; i < warmup + measured; i++)
        {
            clock.Restart();
            window.BeginFrame();
            draw(i);
            window.EndFrame();
            if (i >= warmup) times[i - warmup] = clock.Elapsed.TotalMilliseconds;
        }
        return new Result(times);
    }

    /// <summary>Frames of two loops taken in turn, <paramref name="first"/>'s frame i and then
    /// <paramref name="second"/>'s, so a machine busy with other work slows both alike;
    /// <paramref name="between"/> runs untimed after each frame of the first.</summary>
    public static (Result First, Result Second) RunInTurn(DesktopWindow window, int warmup, int measured, Action<int> first, Action<int> between, Action<int> second)
    {
        var a = new double[measured];
        var b = new double[measured];
        var clock = new Stopwatch();
        for (int i = 0; i < warmup + measured; i++)
        {
            clock.Restart();
            window.BeginFrame();
            first(i);
            window.EndFrame();
            if (i >= warmup) a[i - warmup] = clock.Elapsed.TotalMilliseconds;
            between(i);
            clock.Restart();
            window.BeginFrame();
            second(i);
            window.EndFrame();
            if (i >= warmup) b[i - warmup] = clock.Elapsed.TotalMilliseconds;
        }
        return (new Result(a), new Result(b));
    }
}
