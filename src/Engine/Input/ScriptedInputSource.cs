using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>
/// Input that code sets by hand (tests, scripted demos): every poll returns a copy of
/// <see cref="State"/>, so a test changes the state and runs a frame.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    public InputFrame State { get; } = new();

    public InputFrame Poll() => State.Clone();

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
