using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>A collision or trigger volume attached to a scene object.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }
}
