namespace TrainGame.Engine.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where live particles are kept: moving with the emitter, or left behind in the world.</summary>
public enum ParticleSpace { Local, World }

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
internal struct Particle
{
    public System.Numerics.Vector3 Position;
    public System.Numerics.Vector3 Velocity;
    /// <summary>Seconds lived and seconds to live.</summary>
    public float Age, Lifetime;
    /// <summary>Size at birth, in scene units.</summary>
    public float Size;
}
