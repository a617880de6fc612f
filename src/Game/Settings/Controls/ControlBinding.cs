using TrainGame.Engine.Input;

namespace TrainGame.Game.Settings.Controls;

/// <summary>The key and the pad button of one action; either may be unset (null, or no button).</summary>
public readonly record struct ControlBinding(Key? Key, GamepadButtons Pad);
