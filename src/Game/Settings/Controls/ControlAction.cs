namespace TrainGame.Game.Settings.Controls;

/// <summary>What the player can do with a key or a pad button while driving (and the two
/// window shortcuts), in the order the Controls page lists them.</summary>
public enum ControlAction
{
    ThrottleUp,
    ThrottleDown,
    Brake,
    Reverse,
    TurnLeft,
    TurnRight,
    Horn,
    Light,
    Camera,
    Doors,
    Pause,
    Fullscreen,
    FrameRate,
}
