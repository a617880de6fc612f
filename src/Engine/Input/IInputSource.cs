namespace TrainGame.Engine.Input;

/// <summary>Where the input of each frame comes from: the desktop backend, a replay or a test
/// script. <see cref="InputSystem"/> calls <see cref="Poll"/> once at the start of every frame.</summary>
public interface IInputSource
{
    /// <summary>The state of the devices now. The caller owns the returned frame.</summary>
    InputFrame Poll();
}
