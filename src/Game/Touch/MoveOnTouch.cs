using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Touch;

/// <summary>Steers a flat body toward the first finger, faster the further away it is, and stops
/// it when that finger lifts. Without a finger it keeps going as it was.</summary>
public sealed class MoveOnTouch : GameBehaviour
{
    /// <summary>World position of the first touch, on z = 0.</summary>
    public Vector3 touchposition;
    public RigidBody2D? rb;
    /// <summary>From the object to the touch.</summary>
    public Vector3 Direction;
    /// <summary>Velocity per scene unit of distance to the touch.</summary>
    public float moveSpeed = 10f;

    protected override void Start() => rb = GetComponent<RigidBody2D>();

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { TouchCount: > 0 } input || Camera.Main(World) is not { } camera) return;
        var touch = input.GetTouch(0);
        var world = camera.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, 0f));
        touchposition = world with { Z = 0f };
        Direction = touchposition - Transform.Position;
        if (rb is null) return;
        rb.Velocity = new Vector2(Direction.X, Direction.Y) * moveSpeed;
        if (touch.Phase == TouchPhase.Ended) rb.Velocity = Vector2.Zero;
    }
}
