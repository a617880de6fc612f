/*
 * Start runs a routine's first step at once, and Advance later steps those whose wait is over.
 * Step stores the yielded value and its resume time or frame in the Routine, where Ready reads
 * them. Stopping only marks a routine done, so the list keeps its shape until Advance prunes it.
 */
using System.Collections;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Timing;

/// <summary>
/// Advances waiting routines once per frame, after the per-frame callbacks. Seconds waits count
/// scaled time, so a pause holds them and slow motion stretches them. A yielded iterator runs as
/// a nested routine that the outer one waits for.
/// </summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = [];
    readonly World world;

    internal RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Includes routines already stopped but not yet pruned by Advance.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.SceneObject.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            world.Log.Warning($"Routine not started: '{owner.SceneObject.Path}' is inactive");
            routine.Finish();
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Finish();
    }

    internal void StopAllOf(SceneObject o)
    {
        foreach (var r in running)
            if (r.Owner.SceneObject == o) r.Finish();
    }

    internal void Advance()
    {
        // Routines started during this pass are appended beyond this count; their first step has
        // already run, so they wait for the next pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.Owner.SceneObject.IsDestroyed) { r.Finish(); continue; }
            if (Ready(r)) Step(r);
        }
        running.RemoveAll(r => r.IsDone);
    }

    /// <summary>
    /// A null yielded in frame 10 is ready from frame 11; an unrecognised object waits the same
    /// way.
    /// </summary>
    bool Ready(Routine r) => r.Waiting switch
    {
        null or Wait.FrameWait => world.Clock.FrameCount > r.YieldFrame,
        Wait.SecondsWait s => (s.Scaled ? world.Clock.Time : world.Clock.UnscaledTime) >= r.ResumeAt,
        IWaitable w => w.IsDone,
        _ => world.Clock.FrameCount > r.YieldFrame,
    };

    void Step(Routine r)
    {
        while (r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            bool more = world.Callbacks.RunStep(r.Owner, top);
            // The body may have stopped its own routine, leaving Frames empty, so a Pop would
            // throw.
            if (r.IsDone) return;
            // The outer iterator resumes in the same frame its nested one ends.
            if (!more) { r.Frames.Pop(); continue; }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { r.Frames.Push(nested); continue; }
            r.Waiting = yielded;
            r.YieldFrame = world.Clock.FrameCount;
            // Two seconds yielded at time 5 fix ResumeAt at 7.
            if (yielded is Wait.SecondsWait s)
                r.ResumeAt = (s.Scaled ? world.Clock.Time : world.Clock.UnscaledTime) + s.Duration;
            return;
        }
        r.Finish();
    }
}
