using System.Numerics;
using TrainGame.Engine.Physics;

namespace TrainGame.Game.Hazards;

/// <summary>
/// On a load lashed to a wagon (named with "Sphere", so an <see cref="objectfalling"/> volume knows
/// it): the load rides as part of the wagon until the wagon is swung round a curve harder than
/// <see cref="ThrowAt"/>, then it breaks loose and flies off on the outside of the curve. Where it
/// lands decides whether the level fails; this only lets it go.
/// </summary>
public sealed class LooseCargo : GameBehaviour
{
    /// <summary>Sideways acceleration the lashing holds, in scene units per second squared: on a
    /// 500-unit curve a wagon reaches it at about 68 km/h on the HUD.</summary>
    public float ThrowAt = 2.3f;

    /// <summary>Speed the load is flung off with, outwards and upwards, in scene units per second.</summary>
    public float Fling = 3f, Lift = 2f;

    /// <summary>Seconds over which the sideways pull is averaged, so a jolt at a rail joint does not count.</summary>
    public const float Settle = 0.3f;

    /// <summary>The load has broken loose.</summary>
    public bool IsLoose { get; private set; }

    Vector3 lastPosition, lastForward, pull;
    bool seen;

    protected override void Update()
    {
        if (IsLoose || Transform.Parent is not { } wagon) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        var position = wagon.Position;
        var forward = Flat(wagon.Forward);
        if (seen)
        {
            // The heading's change times the speed is the pull towards the curve's centre.
            float speed = Vector3.Distance(Flat(position), Flat(lastPosition)) / dt;
            var now = (forward - lastForward) / dt * speed;
            pull += (now - pull) * MathF.Min(1f, dt / Settle);
            if (pull.Length() > ThrowAt) BreakLoose((position - lastPosition) / dt);
        }
        (lastPosition, lastForward, seen) = (position, forward, true);
    }

    void BreakLoose(Vector3 wagonVelocity)
    {
        IsLoose = true;
        var outward = -Vector3.Normalize(pull);
        Transform.SetParent(null);
        if (GetComponent<Collider>() is { } collider) collider.Enabled = true;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = wagonVelocity + outward * Fling + Vector3.UnitY * Lift;
        }
        DebugLog($"{SceneObject.Name} broke loose");
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
