using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>Blast and blood: copies of effect templates that play once and are then destroyed.
/// Templates are kept inactive in the scene; a copy is activated and its particle systems played.</summary>
public sealed partial class TrainManager
{
    /// <summary>Seconds an effect copy lives: longer than any burst and its particles.</summary>
    public const float EffectLifetime = 5f;

    /// <summary>A blast at <paramref name="position"/> (world space), carried along with the train.</summary>
    public void BlastEffect(Vector3 position)
    {
        if (_blastEffect is null) return;
        var blast = World.Instantiate(_blastEffect, position, _blastEffect.Transform.Rotation, Transform);
        PlayOnce(blast);
    }

    /// <summary>A buzz, a blast where the two touched and the crash sound.</summary>
    void CrashEffects(Collision collision)
    {
        Vibrate();
        BlastEffect(collision.FirstContactPoint);
        if (SoundManager.instance is { Crash: { } crash } sounds) sounds.TrainCrashSource.PlayOneShot(crash);
    }

    /// <summary>Blood 2 units above a struck animal, turned as the animal is.</summary>
    void SpawnBlood(SceneObject animal)
    {
        if (BloodEffect is null) return;
        var at = animal.Transform;
        PlayOnce(Instantiate(BloodEffect, at.Position + new Vector3(0, 2, 0), at.Rotation));
    }

    void PlayOnce(SceneObject effect)
    {
        effect.SetActive(true);
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        Destroy(effect, EffectLifetime);
    }

    void Vibrate() => World.Platform.Vibration.Vibrate();
}
