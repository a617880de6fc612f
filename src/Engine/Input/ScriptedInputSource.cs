using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>
/// Input that code sets by hand (tests, scripted demos): every poll returns a copy of
/// <see cref="State"/> (the same object each time, refilled), so a test changes the state and runs a frame.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    public InputFrame State { get; } = new();

    readonly InputFrame polled = new();

    public InputFrame Poll()
    {
        polled.CopyFrom(State);
        return polled;
    }

    public void MovePointer(Vector2 position) => State.Pointer = position;

    public void PressPointer(Vector2 position)
    {
        State.Pointer = position;
        State.Buttons |= PointerButtons.Left;
    }

    public void ReleasePointer() => State.Buttons &= ~PointerButtons.Left;

    public void Hold(Key key) => State.Keys = State.Keys.With(key);

    public void Release(Key key) => State.Keys = State.Keys.Without(key);
}
