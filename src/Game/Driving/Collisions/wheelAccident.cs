namespace TrainGame.Game.Driving.Collisions;

/// <summary>Marks a wheel of the player's train. It reacts to nothing: what a wheel strikes is
/// left to the train body's and the carriages' rules, so a wheel clipping a kerb costs nothing.</summary>
public sealed class wheelAccident : GameBehaviour;
