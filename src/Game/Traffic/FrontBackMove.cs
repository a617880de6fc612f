using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Traffic;

/// <summary>
/// Shuttles a tractor or similar object back and forth along its own local axes while enabled:
/// <see cref="Ltime"/> seconds the first way (forward, left or up), <see cref="Rtime"/> seconds
/// back, forever. A carriage striking it stops it and fails the level a second later; touching
/// the object named "Car (1)" only stops it.
/// </summary>
public sealed class FrontBackMove : GameBehaviour
{
    /// <summary>Failure reason shown when a carriage strikes the object.</summary>
    public const string BogiReason = "BOGI COLLIDED WITH TRACTOR!!";

    /// <summary>Scene units per second.</summary>
    public float speed;
    /// <summary>Seconds moving the first way before reversing.</summary>
    public float Ltime;
    /// <summary>Seconds moving the second way before reversing.</summary>
    public float Rtime;
    /// <summary>Moving the first way (forward, left or up).</summary>
    public bool left;
    /// <summary>Moving the second way (back, right or down).</summary>
    public bool right;
    /// <summary>Reversal phase: 1 = a reversal to the second way is due, 2 = one to the first way;
    /// any other value never reverses.</summary>
    public int case1;
    public bool FrontBack, LeftRight, UpDown;

    /// <summary>Seconds from a carriage's strike until the level fails.</summary>
    const float FailDelay = 1f;

    protected override void Update()
    {
        float step = speed * Time.DeltaTime;
        if (FrontBack) Shuttle(Vector3.UnitZ, step);
        if (LeftRight) Shuttle(-Vector3.UnitX, step);
        if (UpDown) Shuttle(Vector3.UnitY, step);
    }

    /// <summary>One axis's move this frame; <paramref name="first"/> is its first way, in the object's own frame.</summary>
    void Shuttle(Vector3 first, float step)
    {
        if (left)
        {
            Transform.Translate(first * step);
            if (case1 == 1)
            {
                case1 = 2;
                Invoke(nameof(left1), Ltime);
            }
        }
        if (right)
        {
            Transform.Translate(-first * step);
            if (case1 == 2)
            {
                case1 = 1;
                Invoke(nameof(right1), Rtime);
            }
        }
    }

    void left1() => (left, right) = (false, true);

    void right1() => (left, right) = (true, false);

    protected override void OnCollisionEnter(Collision collision)
    {
        string other = collision.SceneObject.Name;
        if (other.Contains("Car (1)", StringComparison.Ordinal)) Enabled = false;
        if (other.Contains("Bogi", StringComparison.Ordinal))
        {
            Enabled = false;
            // Still runs though the component is now disabled: delayed calls outlive that.
            Invoke(nameof(LF), FailDelay);
        }
    }

    void LF()
    {
        LevelFailure.HideHud();
        LevelFailure.Fail(BogiReason);
    }
}
