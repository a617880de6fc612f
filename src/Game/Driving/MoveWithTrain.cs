using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving;

/// <summary>Copies the pose of the object tagged "target" every frame (the cab follows the train).</summary>
public sealed partial class MoveWithTrain : GameBehaviour
{
    public static MoveWithTrain? instance;

    /// <summary>The transform to copy; found by tag shortly after start.</summary>
    public Transform? target;
}
