/*
 * Derives the touch list and the single primary pointer from the current and previous frames.
 * BeginFrame sets both frames and PointerDelta first, then calls DeriveTouches, then
 * DerivePrimaryPointer, which reads the list just built.
 */
namespace TrainGame.Engine.Input;

public sealed partial class InputSystem
{
    void DeriveTouches()
    {
        touches.Clear();
        if (current.Touches.Count > 0)
        {
            foreach (var t in current.Touches)
            {
                // A finger that has just begun gets no delta even if its id was in the previous
                // frame, so a reused id doesn't seem to jump.
                var delta = t.Phase != TouchPhase.Began && PreviousTouch(t.Id) is { } before ? t.Position - before.Position : default;
                touches.Add(new Touch(t.Id, t.Position, delta, t.Phase));
            }
            return;
        }
        if (!MouseActsAsTouch) return;
        bool held = GetPointerButton(PointerButtons.Left), wasHeld = (previous.Buttons & PointerButtons.Left) != 0;
        // A click held for two frames gives Began, then Stationary or Moved, then Ended on the
        // release frame, and nothing after it.
        if (held && !wasHeld) touches.Add(new Touch(0, current.Pointer, default, TouchPhase.Began));
        else if (held) touches.Add(new Touch(0, current.Pointer, PointerDelta, PointerDelta == default ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (wasHeld) touches.Add(new Touch(0, current.Pointer, PointerDelta, TouchPhase.Ended));
    }

    TouchPoint? PreviousTouch(int id)
    {
        foreach (var t in previous.Touches)
            if (t.Id == id) return t;
        return null;
    }

    PointerState DerivePrimaryPointer()
    {
        if (touches.Count > 0)
        {
            // The first touch wins, including the one made from the mouse.
            var t = touches[0];
            bool ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            return new PointerState(t.Position, t.DeltaPosition, !ended, t.Phase == TouchPhase.Began, ended, t.Phase == TouchPhase.Canceled);
        }
        return new PointerState(current.Pointer, PointerDelta, GetPointerButton(PointerButtons.Left),
            GetPointerButtonDown(PointerButtons.Left), GetPointerButtonUp(PointerButtons.Left), false);
    }
}
