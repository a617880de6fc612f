using System.Numerics;

namespace TrainGame.Engine.Physics;

/// <summary>
/// One part of a <see cref="RailVehicle"/> (locomotive body, wheel, carriage) on its own scene
/// object below the vehicle. The vehicle places it on the rails <see cref="Offset"/> behind its
/// lead point and moves all parts at one shared speed. A wheel (<see cref="WheelRadius"/> above
/// 0) turns torque about its own x axis into push along the rail and caps the vehicle's speed at
/// <see cref="PhysicsBody.MaxAngularVelocity"/> × radius. Its colliders are kinematic to the
/// physics library: they shove dynamic bodies and sweep trigger volumes.
/// </summary>
public sealed class RailBody : PhysicsBody
{
    float torque;
    float angularImpulse;
    bool warnedAlone;

    RailVehicle? vehicle;
    internal float SpinAngle;
    internal Vector3 RailForward = Vector3.UnitZ;
    internal Quaternion TrackRotation = Quaternion.Identity;
    internal bool Placed;

    /// <summary>Wheel radius in scene units; 0 for a part that is not a wheel.</summary>
    public float WheelRadius { get; set; }

    /// <summary>Distance along the rails behind the vehicle's lead point, in scene units.</summary>
    public float Offset { get; set; }

    /// <summary>Height of the object's origin above the rail line, in scene units.</summary>
    public float Height { get; set; }

    /// <summary>A wheel turns its transform about its local x axis as it rolls (for looks).</summary>
    public bool Spin { get; set; } = true;

    public bool IsWheel => WheelRadius > 0;

    /// <summary>The vehicle this part belongs to: the nearest one on its object or an ancestor.</summary>
    public RailVehicle? Vehicle => vehicle;

    /// <summary>The shared speed along the rail at this part, in world axes. Setting it sets the
    /// vehicle's speed to the part of the value along the rail.</summary>
    public override Vector3 Velocity
    {
        get => vehicle is { } v ? RailForward * v.Speed : Vector3.Zero;
        set { if (vehicle is { } v) v.Speed = Vector3.Dot(value, RailForward); }
    }

    /// <summary>A wheel's spin about its axle in world axes (zero for other parts). Setting it sets
    /// the vehicle's speed to spin × radius.</summary>
    public override Vector3 AngularVelocity
    {
        get => IsWheel && vehicle is { } v ? AxleRight * (v.Speed / WheelRadius) : Vector3.Zero;
        set { if (IsWheel && vehicle is { } v) v.Speed = Vector3.Dot(value, AxleRight) * WheelRadius; }
    }

    Vector3 AxleRight => Vector3.Transform(Vector3.UnitX, TrackRotation);

    /// <summary>Only the part of the torque about the wheel's axle counts; it lasts the coming
    /// physics step, so callers add it every frame.</summary>
    public override void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        float aboutAxle = Vector3.Dot(torque, Transform.Right);
        if (mode == ForceMode.Impulse) angularImpulse += aboutAxle;
        else this.torque += aboutAxle * ForceWeight();
    }

    /// <summary>Push along the rail, in newtons, from the torque added since the last step (and
    /// the impulse in newton-seconds, spread over <paramref name="dt"/>); both are used up.</summary>
    internal float TakePush(float dt)
    {
        float push = IsWheel ? (torque + angularImpulse / dt) / WheelRadius : 0f;
        torque = 0;
        angularImpulse = 0;
        return push;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (vehicle is not null) return;
        vehicle = SceneObject.GetComponentInParent<RailVehicle>();
        if (vehicle is not null) vehicle.AddPart(this);
        else if (!warnedAlone)
        {
            warnedAlone = true;
            World.Log.Warning($"RailBody on '{SceneObject.Path}' has no RailVehicle on it or above it; it stays where it is");
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        vehicle?.RemovePart(this);
        vehicle = null;
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        torque = angularImpulse = 0;
        vehicle = null;
        warnedAlone = false;
        Placed = false;
        SpinAngle = 0;
    }
}
