using System.Diagnostics.Tracing;

namespace TrainGame.Bench.Game;

/// <summary>
/// Bytes allocated by each frame on the game's thread, split into the world's frame, the UI
/// layout the headless program makes after it, and the frame description a window fills (scene
/// and UI collection). The median frame is the typical one; the mean over the steady frames also
/// counts what allocates only now and then (a label laid out again, a list that grows).
/// </summary>
sealed class FrameGarbage
{
    readonly List<long> world = [], layout = [], collect = [];

    public static long Now => GC.GetAllocatedBytesForCurrentThread();

    public void Add(long worldBytes, long layoutBytes, long collectBytes)
    {
        world.Add(worldBytes);
        layout.Add(layoutBytes);
        collect.Add(collectBytes);
    }

    /// <summary>Leaves the last frame out (the one a level ended in).</summary>
    public void DropLast()
    {
        world.RemoveAt(world.Count - 1);
        layout.RemoveAt(layout.Count - 1);
        collect.RemoveAt(collect.Count - 1);
    }

    /// <summary>"allocated per steady frame, median (mean): world W B (M B), UI layout …, frame
    /// description …", skipping the first <paramref name="warmUp"/> frames.</summary>
    public string Summary(int warmUp)
    {
        var w = world.Skip(warmUp).ToList();
        var l = layout.Skip(warmUp).ToList();
        var c = collect.Skip(warmUp).ToList();
        if (w.Count == 0) return "too few frames to measure garbage";
        return $"allocated per steady frame, median (mean): world {Median(w)} B ({w.Average():0.0} B), UI layout {Median(l)} B ({l.Average():0.0} B), " +
            $"frame description {Median(c)} B ({c.Average():0.0} B)";
    }

    static long Median(List<long> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}

/// <summary>With --alloc-types: the runtime's sampled allocation events (one per ~100 KB), counted
/// by type, to say where the garbage comes from.</summary>
sealed class AllocationTypes : EventListener
{
    readonly Dictionary<string, int> samples = [];

    public bool Recording { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        if (at < 0) return;
        string type = e.Payload[at] as string ?? "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (samples)
        {
            foreach (var (type, count) in samples.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {count,6} x ~100 KB  {type}");
            samples.Clear();
        }
    }
}
