using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Driving;

/// <summary>What happens when the train body strikes something solid: the other object's tag or
/// name decides, and every matching row runs, in the order below.</summary>
public sealed partial class TrainManager
{
    /// <summary>Displayed speed in km/h from which striking an obstacle fails the level.</summary>
    public const int ObstacleFailSpeed = 60;

    /// <summary>Health one obstacle strike costs.</summary>
    public const float HitDamage = 0.25f;

    /// <summary>Speed in units per second a struck loose body leaves ahead at, beyond the closing speed.</summary>
    public const float ThrowSpeed = 4f;

    /// <summary>Sideways and upward speeds of a thrown body, as shares of the speed it leaves at ahead.</summary>
    public const float ThrowSideShare = 0.5f, ThrowLiftShare = 0.25f;

    /// <summary>Objects already struck. A body the train shoves along touches it again and again;
    /// it is still one strike.</summary>
    HashSet<SceneObject>? struck;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (!(struck ??= []).Add(other)) return;
        if (other.Tag == "tractor") StruckTractor(collision);
        if (other.Tag == "OverSpeed")
        {
            CrashEffects(collision);
            Invoke(nameof(SlowDown), 2f);
        }
        if (other.Tag == "Obstacle") StruckObstacle(collision);
        if (other.Tag is "Blood" or "Ele") StruckAnimalBody(collision);
        if (other.Name.Contains("Mobile_Car_A")) StruckRoadVehicle(collision);
    }

    void StruckTractor(Collision collision)
    {
        CrashEffects(collision);
        if (collision.SceneObject.GetComponent<Traffic.FrontBackMove>() is { } shuttle) shuttle.Enabled = false;
        collision.SceneObject.StopWaypointMover();
        if (Crane?.GetComponent<Animator>() is { } craneAnimator) craneAnimator.Enabled = false;
        Loosen(collision);
        Invoke(nameof(Accident), 2f);
    }

    void StruckObstacle(Collision collision)
    {
        Vibrate();
        ShowXpLoss("- 10Xp");
        XpPenalty(0.1f);
        if (speed >= ObstacleFailSpeed) LevelFailure.Fail("TOO HIGH SPEED COLLSION !!");
        BlastEffect(collision.FirstContactPoint);
        Throw(collision);
        Damage(HitDamage);
    }

    /// <summary>An animal or an elephant standing solid on the line; the level fails 2 s later.</summary>
    void StruckAnimalBody(Collision collision)
    {
        var animal = collision.SceneObject;
        animal.StopWaypointMover();
        Vibrate();
        XpPenalty(0.2f);
        ShowXpLoss("- 30Xp");
        SpawnBlood(animal);
        animal.GetComponentInChildren<Animator>()?.SetBool("Death", true);
        collision.Collider.Enabled = false;
        Invoke(nameof(LF), 2f);
    }

    void StruckRoadVehicle(Collision collision)
    {
        Vibrate();
        XpPenalty(0.1f);
        ShowXpLoss("- 20Xp");
        Car2.StopWaypointMover();
        Loosen(collision);
    }

    /// <summary>A scripted vehicle struck: its body turns dynamic and is thrown.</summary>
    void Loosen(Collision collision)
    {
        if (collision.Body is not RigidBody body) return;
        body.IsKinematic = false;
        Throw(collision);
    }

    /// <summary>Throws a loose body ahead of the train, off to the side it stands on and a little
    /// up. A kinematic train only shoves what it meets, which would then ride on its nose.</summary>
    void Throw(Collision collision)
    {
        if (collision.Body is not RigidBody { IsKinematic: false } body) return;
        float closing = collision.RelativeVelocity.Length();
        var ahead = closing > 0.01f ? collision.RelativeVelocity / closing : Transform.Forward;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        float side = Vector3.Dot(body.Transform.Position - Transform.Position, right) < 0 ? -1f : 1f;
        float leaving = closing + ThrowSpeed;
        // The shove may already have given it some speed ahead; the blow tops that up.
        float aheadChange = MathF.Max(0f, leaving - Vector3.Dot(body.Velocity, ahead));
        var change = ahead * aheadChange + leaving * (right * (side * ThrowSideShare) + Vector3.UnitY * ThrowLiftShare);
        body.AddForce(change * body.Mass, ForceMode.Impulse);
    }
}
