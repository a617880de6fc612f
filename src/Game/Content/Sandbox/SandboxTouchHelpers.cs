using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>Turns the touch pointer to look straight away from the eye, so its ray runs through
/// whatever is under it on the screen.</summary>
sealed class SandboxSightLine : GameBehaviour
{
    internal Transform? Eye;

    protected override void LateUpdate()
    {
        if (Eye is null) return;
        var away = Transform.Position - Eye.Position;
        if (away.LengthSquared() > 1e-6f) Transform.LookAt(Transform.Position + away);
    }
}

/// <summary>An effect template waits out of sight doing nothing; each copy of it plays its
/// particles where it was put and is removed once they are done.</summary>
sealed class SandboxEffectCopy : GameBehaviour
{
    public const float BlastLifetime = 5f, DustLifetime = 1.5f;

    internal float Lifetime = BlastLifetime;
    bool copied;

    protected override void OnCopied() => copied = true;

    protected override void Start()
    {
        if (!copied) return;
        foreach (var particles in SceneObject.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        Destroy(SceneObject, Lifetime);
    }
}

/// <summary>A loose ball or boulder dropped off the pad comes back to where it started.</summary>
sealed class SandboxReturnHome : GameBehaviour
{
    /// <summary>Below this height (there is no ground to stop a fall) it counts as lost.</summary>
    public const float LostBelow = -20f;

    System.Numerics.Vector3 home;

    protected override void Start() => home = Transform.Position;

    protected override void Update()
    {
        if (Transform.Position.Y > LostBelow) return;
        Transform.Position = home;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
        }
    }
}
