namespace TrainGame.Replay;

/// <summary>The input of one frame as recorded and replayed: the frame's length and what the
/// player held. Replaying the same list reproduces the run.</summary>
/// <param name="Dt">Real seconds of the frame.</param>
/// <param name="Keys">Names of the keys held down.</param>
/// <param name="PointerX">Pointer x in window pixels.</param>
/// <param name="PointerY">Pointer y in window pixels.</param>
/// <param name="PointerDown">Primary button (touch) held.</param>
public sealed record FrameInput(float Dt, string[] Keys, float PointerX, float PointerY, bool PointerDown)
{
    public static FrameInput Idle(float dt) => new(dt, [], 0, 0, false);

    public bool IsHeld(string key) => Array.IndexOf(Keys, key) >= 0;
}
