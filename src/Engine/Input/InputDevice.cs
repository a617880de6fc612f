namespace TrainGame.Engine.Input;

/// <summary>The kind of device the player last used, so prompts can name what is in their hands.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
}

/// <summary>How a pad labels its face buttons, where the device's name tells it.</summary>
public enum GamepadFamily
{
    /// <summary>Letters: A at the bottom, B right, X left, Y top (also the guess for an unknown pad).</summary>
    Letters,
    /// <summary>Shapes: cross at the bottom, circle right, square left, triangle top.</summary>
    Shapes,
}
