/*
 * Times a fixed run of the synthetic scene on the current thread. A warm-up comes first, then
 * counters are read on both sides of the measured loop so that only the difference is reported.
 * Sorting and printing wait until the last counter is read, which keeps their cost out of the
 * figures.
 */
using System.Diagnostics;
using System.Globalization;
using TrainGame.Bench;
using TrainGame.Engine.Physics;

// Headless engine benchmark: frames of 1/60 s through the synthetic scene; prints the median and
// 99th percentile of the time per simulated frame and the bytes allocated per frame once warm.
const float Frame = 1f / 60f;
// Twenty simulated seconds, two periods of the 10 s delayed calls; the measured 6,000 frames cover
// ten more.
const int WarmUpFrames = 1200;
const int MeasuredFrames = 6000;

var scene = BenchScene.Build();
var world = scene.World;
for (int i = 0; i < WarmUpFrames; i++) world.Frame(Frame);
int entriesBefore = PassCounter.Entries, ticksBefore = Ticker.Ticks;

// Allocated before the byte counter is read, so the array's own 48,000 bytes are not charged to
// the frames.
var times = new double[MeasuredFrames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
int collectionsBefore = GC.CollectionCount(0);
for (int i = 0; i < MeasuredFrames; i++)
{
    long start = Stopwatch.GetTimestamp();
    world.Frame(Frame);
    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
int collections = GC.CollectionCount(0) - collectionsBefore;

Array.Sort(times);
var physics = world.GetSystem<PhysicsWorld>()!;
string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
Console.WriteLine($"scene: {scene.ObjectCount} objects, {BenchScene.PerFrameComponents} per-frame components, {BenchScene.Colliders} colliders ({BenchScene.Triggers} triggers), {world.DelayedCalls.Count} delayed calls pending, {physics.BodyCount} physics bodies");
Console.WriteLine($"frames: {MeasuredFrames} of {Ms(Frame * 1000)} ms after {WarmUpFrames} warm-up; train at {scene.Train.Speed:0.0} units/s");
// In the sorted array the median is entry 3,000 and the 99th percentile entry 5,940, leaving 59
// slower frames above it.
Console.WriteLine($"per frame: median {Ms(times[times.Length / 2])} ms, p99 {Ms(times[(int)(times.Length * 0.99)])} ms, max {Ms(times[^1])} ms");
Console.WriteLine($"allocated: {allocated / (double)MeasuredFrames:0.#} bytes per frame ({allocated} in all, {collections} gen-0 collections)");
Console.WriteLine($"work done: {PassCounter.Entries - entriesBefore} trigger entries, {Ticker.Ticks - ticksBefore} delayed calls run");
