using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Driving;

/// <summary>What happens when the train body strikes something solid: the other object's tag or
/// name decides, and every matching row runs, in the order below. The struck things' path movers
/// (tractor, animal, <see cref="Car2"/>) are halted by them once movers exist; the physics
/// already throws the tractor and the car.</summary>
public sealed partial class TrainManager
{
    /// <summary>Displayed speed in km/h from which striking an obstacle fails the level.</summary>
    public const int ObstacleFailSpeed = 60;

    /// <summary>Health one obstacle strike costs.</summary>
    public const float HitDamage = 0.25f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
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
        if (Crane?.GetComponent<Animator>() is { } craneAnimator) craneAnimator.Enabled = false;
        // Made dynamic, the tractor is thrown aside by the train's push.
        if (collision.Body is RigidBody tractor) tractor.IsKinematic = false;
        Invoke(nameof(Accident), 2f);
    }

    void StruckObstacle(Collision collision)
    {
        Vibrate();
        ShowXpLoss("- 10Xp");
        XpPenalty(0.1f);
        if (speed >= ObstacleFailSpeed) LevelFailure.Fail("TOO HIGH SPEED COLLSION !!");
        BlastEffect(collision.FirstContactPoint);
        Damage(HitDamage);
    }

    /// <summary>An animal or an elephant standing solid on the line; the level fails 2 s later.</summary>
    void StruckAnimalBody(Collision collision)
    {
        var animal = collision.SceneObject;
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
        if (collision.Body is RigidBody car) car.IsKinematic = false;
    }
}
