using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Traffic;

/// <summary>On a trigger volume tagged "AI_Start": names the train that the player's locomotive
/// starts by entering it.</summary>
public sealed class AIStartColliderManager : GameBehaviour
{
    public AITrainMovement? _Train;

    /// <summary>Starts the train named by the manager on <paramref name="volume"/>, if it has one.</summary>
    public static void StartTrainOf(SceneObject volume)
    {
        if (volume.GetComponent<AIStartColliderManager>()?._Train is { } train) train._IsStart = true;
    }
}
