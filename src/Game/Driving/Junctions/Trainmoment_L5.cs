namespace TrainGame.Game.Driving.Junctions;

/// <summary>Starts a scripted train when the locomotive enters (the scripted train moment of a hill level).</summary>
public sealed class Trainmoment_L5 : ScriptedTrainTrigger;
