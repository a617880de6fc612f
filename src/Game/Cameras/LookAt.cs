using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Cameras;

/// <summary>Keeps its object turned toward <see cref="target"/> every physics step.</summary>
public sealed class LookAt : GameBehaviour
{
    public Transform? target;

    protected override void FixedUpdate()
    {
        if (target is not null && !target.SceneObject.IsDestroyed) Transform.LookAt(target.Position);
    }
}
