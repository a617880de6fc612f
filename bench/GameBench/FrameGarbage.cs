using System.Diagnostics.Tracing;

namespace TrainGame.Bench.Game;

/// <summary>
/// Bytes allocated by each frame on the game's thread, split into the world's frame and the
/// frame description (scene and UI collection, as the headless program fills it). The median
/// frame is the steady one: loads, spawns and the first frames of a scene allocate, the frames
/// between them should not.
/// </summary>
sealed class FrameGarbage
{
    readonly List<long> world = [], collect = [];

    public static long Now => GC.GetAllocatedBytesForCurrentThread();

    public void Add(long worldBytes, long collectBytes)
    {
        world.Add(worldBytes);
        collect.Add(collectBytes);
    }

    /// <summary>"world W B, frame description C B per median frame (mean M B)", skipping the
    /// first <paramref name="warmUp"/> frames.</summary>
    public string Summary(int warmUp)
    {
        var w = world.Skip(warmUp).ToList();
        var c = collect.Skip(warmUp).ToList();
        if (w.Count == 0) return "too few frames to measure garbage";
        return $"allocated per steady frame: world {Median(w)} B, frame description {Median(c)} B (means {w.Average():0} B and {c.Average():0} B)";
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
