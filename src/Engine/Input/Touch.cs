using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>What a finger did this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger as an input source reports it: its id, where it is in screen pixels (origin
/// top left, y down) and its phase.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, TouchPhase Phase);

/// <summary>A finger as the game reads it: a <see cref="TouchPoint"/> with its movement since the
/// previous frame in pixels (zero when it began this frame).</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
