using TrainGame.Engine.Physics;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Hazards;

/// <summary>On a volume where fallen cargo lands: cargo (objects named with "Sphere") landing in
/// it fails the level.</summary>
#pragma warning disable CS8981 // the type keeps its lower-case name, which the other components use
public sealed class objectfalling : GameBehaviour
#pragma warning restore CS8981
{
    public const string Reason = "SUPPLIES FALLEN FROM TRAIN";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name.Contains("Sphere")) LevelFailure.Fail(Reason);
    }
}
