using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>A trigger that sets a scripted train running when the locomotive enters.</summary>
public abstract class ScriptedTrainTrigger : GameBehaviour
{
    /// <summary>The scripted train.</summary>
    public SceneObject Train = null!;
    /// <summary>The component that runs <see cref="Train"/>; enabled on entry.</summary>
    public Component? TrainMover;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(LineTags.Engine)) ScriptedStart.Start(Train, TrainMover);
    }
}
