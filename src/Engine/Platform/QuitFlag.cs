namespace TrainGame.Engine.Platform;

/// <summary>Records a request to quit; the main loop polls <see cref="IsRequested"/> and ends
/// after the frame, so the store persists the frame's last changes first.</summary>
public sealed class QuitFlag : IQuit
{
    public bool IsRequested { get; private set; }

    public void Quit() => IsRequested = true;
}
