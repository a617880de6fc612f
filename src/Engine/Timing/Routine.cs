/*
 * Holds one routine's state as a stack of iterators, innermost on top, which RoutineRunner steps
 * until the stack empties or Finish clears it.
 */
using System.Collections;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Timing;

/// <summary>A running waiting routine: an iterator advanced by the world between its waits.</summary>
public sealed class Routine : IWaitable
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Waiting;
    /// <summary>
    /// Clock time, scaled or unscaled to match the wait; read only while Waiting is a seconds wait.
    /// </summary>
    internal double ResumeAt;
    internal int YieldFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => Finish();

    internal void Finish()
    {
        IsDone = true;
        Frames.Clear();
        Waiting = null;
    }
}
