using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Touch;

/// <summary>
/// A pointer the player drags across the screen, kept a fixed depth in front of the main camera.
/// Its ray blows up the obstacles it crosses and shoves stones away; let go, it returns to its
/// resting place under its parent.
/// </summary>
public sealed class Drag : GameBehaviour
{
    /// <summary>Distance in front of the camera the pointer is held at, in scene units.</summary>
    public const float Depth = 10f;
    /// <summary>How far the ray reaches, in scene units.</summary>
    public const float Reach = 200000f;
    /// <summary>Push of the stones: force, and the radius it reaches from <see cref="PushCentre"/>.</summary>
    public const float PushForce = 30f, PushRadius = 3000f;
    public static readonly Vector3 PushCentre = new(0f, 0f, 1f);
    /// <summary>Where the pointer rests, in its parent's space, while nobody holds it.</summary>
    public static readonly Vector3 RestPosition = new(0f, 3f, 10f);

    /// <summary>The last thing the ray met.</summary>
    public RaycastHit hit;
    /// <summary>Copied where an obstacle is blown up.</summary>
    public SceneObject? Blast;
    /// <summary>Copied where a stone is pushed.</summary>
    public SceneObject? effect2;

    protected override void OnPointerDrag()
    {
        if (Camera.Main(World) is { } camera && World.GetSystem<InputSystem>() is { } input)
        {
            var screen = input.PrimaryPointer.Position;
            Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Depth));
        }
        // The pointer is picked through a trigger volume around itself; the ray starts inside it,
        // so triggers are not what it looks for.
        if (World.GetSystem<PhysicsWorld>() is not { } physics
            || !physics.Raycast(Transform.Position, Transform.Forward, Reach, out var found, includeTriggers: false)) return;
        hit = found;
        var target = found.SceneObject;
        if (target.Tag == "Obstacle")
        {
            if (Blast is not null) Instantiate(Blast, found.Point, Transform.Rotation);
            target.SetActive(false);
        }
        if (target.Tag == "Stones")
        {
            (found.Body as RigidBody)?.AddExplosionForce(PushForce, PushCentre, PushRadius);
            if (effect2 is not null) Instantiate(effect2, found.Point, Transform.Rotation);
        }
    }

    protected override void OnPointerUp() => Transform.LocalPosition = RestPosition;
}
