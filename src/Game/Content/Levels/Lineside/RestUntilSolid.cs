using TrainGame.Engine.Physics;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Gives a loose obstacle its weight once its collider is on. While the collider is off the builder
/// leaves gravity off, since the body would otherwise fall through whatever it stands on; when
/// something (a signal clearing) turns the collider on, gravity comes back and this component retires.
/// </summary>
public sealed class RestUntilSolid : GameBehaviour
{
    public RigidBody? Body;
    public Collider? Collider;

    protected override void FixedUpdate()
    {
        if (Body is null || Collider is null) return;
        if (!Collider.Enabled) return;
        Body.UseGravity = true;
        Enabled = false;
    }
}
