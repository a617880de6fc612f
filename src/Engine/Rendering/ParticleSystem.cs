using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Sparks, blood, snow and confetti, simulated by the engine in scaled game time (a paused game
/// freezes them). Particles leave along <see cref="EmitDirection"/> inside a cone of
/// <see cref="SpreadAngle"/>, fall with <see cref="Gravity"/>, and change size and colour over
/// their life. At most <see cref="MaxParticles"/> live at once; emission beyond that is dropped.
/// Each system draws from its own stream, seeded from the world's random source at its first
/// play, so effects are reproducible without disturbing the numbers the game's rules draw.
/// </summary>
public sealed class ParticleSystem : Component
{
    const float StandardGravity = 9.81f;

    Particle[]? particles;
    int alive;
    float cycleTime;
    float emitCarry;
    SeededRandom? random;

    /// <summary>Most particles alive at once; a change takes effect at the next play.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Play whenever the component becomes enabled and active (copies of effect templates).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Particles per second emitted through the cycle.</summary>
    public float RateOverTime { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Life of a particle in seconds, drawn between the two.</summary>
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Start speed in scene units per second, drawn between the two.</summary>
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in the object's local axes.</summary>
    public Vector3 EmitDirection { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees: 0 is a jet, 180 every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles are born anywhere inside a ball of this radius, in scene units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Size at birth in scene units, drawn between the two.</summary>
    public float SizeMin { get; set; } = 0.2f;
    public float SizeMax { get; set; } = 0.2f;

    /// <summary>Size at the end of life as a multiple of the size at birth, reached linearly.</summary>
    public float SizeAtEnd { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiple of standard gravity (9.81 units/s² down) pulling on particles.</summary>
    public float Gravity { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>True for matter that is lit rather than glowing (smoke, steam, dust): its colour
    /// is darkened by the scene's light and faded into the fog with distance, as surfaces are.</summary>
    public bool TakesLight { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that
    /// does not loop has ended and its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => alive;

    internal ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, alive);

    /// <summary>Starts a cycle. Playing a system that is already playing changes nothing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        int cap = Math.Max(0, MaxParticles);
        if (particles is null || particles.Length != cap)
        {
            var kept = particles;
            particles = new Particle[cap];
            alive = Math.Min(alive, cap);
            if (kept is not null) Array.Copy(kept, particles, alive);
        }
        random ??= new SeededRandom((uint)World.Platform.Random.Range(int.MinValue, int.MaxValue));
        cycleTime = 0;
        emitCarry = 0;
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => alive = 0;

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(World).Particles.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => RenderRegistry.Of(World).Particles.Remove(this);

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void OnCopied()
    {
        particles = null;
        alive = 0;
        random = null;
        IsPlaying = false;
        IsEmitting = false;
    }

    /// <summary>Advances every particle and the emission by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0 || particles is null) return;
        Age(dt);
        if (IsEmitting) Emit(dt);
        if (IsPlaying && !IsEmitting && alive == 0) IsPlaying = false;
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0, -StandardGravity * Gravity, 0);
        if (SimulationSpace == ParticleSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles![i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { particles[i] = particles[--alive]; continue; }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    void Emit(float dt)
    {
        float duration = Math.Max(Duration, 1e-3f);
        float to = cycleTime + dt;
        EmitBursts(cycleTime, Math.Min(to, duration));
        emitCarry += RateOverTime * dt;
        int count = (int)emitCarry;
        emitCarry -= count;
        Spawn(count);
        if (to < duration) { cycleTime = to; return; }
        if (!Looping) { IsEmitting = false; return; }
        cycleTime = (to - duration) % duration;
        EmitBursts(0, cycleTime);
    }

    /// <summary>Bursts whose time lies in [from, to) of the cycle.</summary>
    void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
    }

    void Spawn(int count)
    {
        var rng = random!;
        bool world = SimulationSpace == ParticleSpace.World;
        var rotation = world ? Transform.Rotation : Quaternion.Identity;
        var origin = world ? Transform.Position : Vector3.Zero;
        var axis = EmitDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(EmitDirection) : Vector3.UnitY;
        for (int n = 0; n < count && alive < particles!.Length; n++)
        {
            var direction = Vector3.Transform(ParticleShapes.InCone(axis, SpreadAngle, rng), rotation);
            var offset = ShapeRadius > 0 ? Vector3.Transform(ParticleShapes.InBall(rng) * ShapeRadius, rotation) : Vector3.Zero;
            particles[alive++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * rng.Range(SpeedMin, SpeedMax),
                Lifetime = Math.Max(1e-3f, rng.Range(LifetimeMin, LifetimeMax)),
                Size = rng.Range(SizeMin, SizeMax),
            };
        }
    }
}
