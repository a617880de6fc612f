using TrainGame.Engine.Input;

namespace TrainGame.Engine.Desktop.Input;

/// <summary>The engine's input source in a window: the frame <see cref="RaylibInput"/> read last,
/// in the engine's terms. The host polls the window once a frame before running the world, so
/// the program can act on window keys (fullscreen, focus) first.</summary>
public sealed class DesktopInputSource(RaylibInput input) : IInputSource
{
    readonly InputFrame polled = new();

    /// <summary>Set by the host while it pauses the game for a window out of focus; every frame
    /// polled carries it.</summary>
    public bool FocusLost { get; set; }

    public InputFrame Poll()
    {
        DesktopInputMapping.Fill(polled, input.Current);
        polled.FocusLost = FocusLost;
        return polled;
    }
}
