using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Touch;

/// <summary>An object held under the pointer far out in front of the camera, kicked by a small
/// blast from near the world's centre on every frame it is dragged.</summary>
public sealed class Drag2 : GameBehaviour
{
    /// <summary>Distance in front of the camera the object is held at, in scene units.</summary>
    public const float Depth = 50f;
    public const float PushForce = 30f, PushRadius = 30f;
    public static readonly Vector3 PushCentre = new(0f, 0f, 1f);

    RigidBody? body;

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void OnPointerDrag()
    {
        body?.AddExplosionForce(PushForce, PushCentre, PushRadius);
        if (Camera.Main(World) is not { } camera || World.GetSystem<InputSystem>() is not { } input) return;
        var screen = input.PrimaryPointer.Position;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Depth));
    }
}
