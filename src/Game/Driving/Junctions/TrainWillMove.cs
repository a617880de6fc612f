namespace TrainGame.Game.Driving.Junctions;

/// <summary>Starts a scripted train when the locomotive enters; the last one started is published.</summary>
public sealed class TrainWillMove : ScriptedTrainTrigger
{
    public static TrainWillMove? instance;

    protected override void Start() => instance = this;
}
