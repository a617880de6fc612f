using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Hazards;

/// <summary>The axis a <see cref="MoverRotator"/> turns about, in the object's own frame.</summary>
public enum rotDirection { BackWard = 0, Forward = 1, Left = 2, Right = 3, Up = 4 }

/// <summary>
/// Keeps a piece of scenery turning about one of its own axes (windmill blades), swinging between
/// where it stood and <see cref="endPos"/>, or both. Both follow the frame time, so the motion is
/// the same at any frame rate.
/// </summary>
public sealed class MoverRotator : GameBehaviour
{
    public bool isRotate;

    public bool isMovable;

    /// <summary>Turning rate: the object turns 10 × this degrees per second.</summary>
    public float rotateSpeed;

    /// <summary>Swing rate, in radians of the swing's phase per two seconds.</summary>
    public float moveSpeed;

    /// <summary>The far end of the swing.</summary>
    public Transform? endPos;

    /// <summary>The swing's phase clock, in seconds (counting twice as fast as time).</summary>
    public float startTime;

    /// <summary>World position the object started at.</summary>
    public Vector3 startPos;

    public rotDirection RotationDir = rotDirection.Forward;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isRotate) Transform.Rotate(Axis(RotationDir) * (dt * 10f * rotateSpeed));
        if (isMovable && endPos is not null)
        {
            startTime += 2f * dt;
            float t = (MathF.Sin(startTime * moveSpeed + MathF.PI / 2f) + 1f) * 0.5f;
            Transform.Position = Vector3.Lerp(startPos, endPos.Position, t);
        }
    }

    static Vector3 Axis(rotDirection direction) => direction switch
    {
        rotDirection.BackWard => new Vector3(0, 0, -1),
        rotDirection.Left => new Vector3(-1, 0, 0),
        rotDirection.Right => new Vector3(1, 0, 0),
        rotDirection.Up => new Vector3(0, 1, 0),
        _ => new Vector3(0, 0, 1),
    };
}
