using TrainGame.Engine.Input;

namespace TrainGame.Game.Settings.Controls;

/// <summary>
/// The controls as the game ships them, the fixed keys beside them, and the words the game shows
/// for each action. The arrow keys always work beside the throttle and turn keys and Escape always
/// pauses and goes back, so a player who rebinds never loses the keys every game answers to; those
/// keys cannot be taken by another action.
/// </summary>
public static class ControlDefaults
{
    public static readonly IReadOnlyDictionary<ControlAction, ControlBinding> Bindings = new Dictionary<ControlAction, ControlBinding>
    {
        [ControlAction.ThrottleUp] = new(Key.W, GamepadButtons.DPadUp),
        [ControlAction.ThrottleDown] = new(Key.S, GamepadButtons.DPadDown),
        [ControlAction.Brake] = new(Key.Space, GamepadButtons.South),
        [ControlAction.Reverse] = new(Key.R, GamepadButtons.West),
        [ControlAction.TurnLeft] = new(Key.A, GamepadButtons.DPadLeft),
        [ControlAction.TurnRight] = new(Key.D, GamepadButtons.DPadRight),
        [ControlAction.Horn] = new(Key.H, GamepadButtons.North),
        [ControlAction.Light] = new(Key.L, GamepadButtons.LeftBumper),
        [ControlAction.Camera] = new(Key.C, GamepadButtons.RightBumper),
        [ControlAction.Doors] = new(Key.O, GamepadButtons.East),
        [ControlAction.Pause] = new(Key.P, GamepadButtons.Start),
        [ControlAction.Fullscreen] = new(Key.F11, GamepadButtons.None),
        [ControlAction.FrameRate] = new(Key.F3, GamepadButtons.Back),
    };

    /// <summary>The key that always works beside an action's own key, if it has one.</summary>
    public static Key? FixedKey(ControlAction action) => action switch
    {
        ControlAction.ThrottleUp => Key.Up,
        ControlAction.ThrottleDown => Key.Down,
        ControlAction.TurnLeft => Key.Left,
        ControlAction.TurnRight => Key.Right,
        ControlAction.Pause => Key.Escape,
        _ => null,
    };

    /// <summary>Keys no action can be bound to: the fixed keys above.</summary>
    public static bool IsReserved(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Escape;

    /// <summary>The action as the Controls page and the pause card name it.</summary>
    public static string Caption(ControlAction action) => action switch
    {
        ControlAction.ThrottleUp => "More throttle",
        ControlAction.ThrottleDown => "Less throttle",
        ControlAction.Brake => "Brake (hold)",
        ControlAction.Reverse => "Reverse",
        ControlAction.TurnLeft => "Turn left (hold)",
        ControlAction.TurnRight => "Turn right (hold)",
        ControlAction.Horn => "Horn",
        ControlAction.Light => "Headlight",
        ControlAction.Camera => "Camera view",
        ControlAction.Doors => "Doors",
        ControlAction.Pause => "Pause",
        ControlAction.Fullscreen => "Fullscreen",
        ControlAction.FrameRate => "Frame-rate readout",
        _ => action.ToString(),
    };
}
