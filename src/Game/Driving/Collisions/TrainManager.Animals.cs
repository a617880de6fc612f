using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;

namespace TrainGame.Game.Driving;

/// <summary>An animal struck through its trigger volume (tag "Blood"): it costs experience and a
/// quarter of the health, and dies where it stood.</summary>
public sealed partial class TrainManager
{
    /// <summary>Seconds the struck animal stays before it is removed.</summary>
    public const float StruckAnimalLifetime = 3f;

    internal void AnimalStruck(Collider other)
    {
        var animal = other.SceneObject;
        Vibrate();
        XpPenalty(0.2f);
        ShowXpLoss("- 20Xp");
        SpawnBlood(animal);
        if (animal.GetComponentInChildren<LegacyAnimation>() is { } clips && clips.GetClip("Death") is { } death)
        {
            clips.Clip = death;
            clips.Play();
        }
        Destroy(animal, StruckAnimalLifetime);
        BlastEffect(animal.Transform.Position);
        Damage(HitDamage);
    }
}
