/*
 * Steps particle systems inside a real World at 60 frames a second and checks emission, lifetime,
 * motion, randomness and copying. Burst builds a system that emits a known number of particles,
 * each test adjusts it and calls Play, and Run advances the world. Counts are read from the
 * component itself, while positions, sizes and colours are read from a RenderFrame filled by
 * SceneCollector, as they would be drawn.
 */
using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// With a single burst at time 0, no steady rate and equal lifetime limits, the particle count
    /// is predictable. The system is not started here, so tests can change its settings before
    /// Play.
    /// </summary>
    static ParticleSystem Burst(World world, int count, float lifetime = 1f, bool looping = false)
    {
        var ps = world.Create("Blood", new Vector3(0, 2, 0)).AddComponent<ParticleSystem>();
        ps.Bursts = [new ParticleBurst(0, count)];
        ps.RateOverTime = 0;
        ps.LifetimeMin = ps.LifetimeMax = lifetime;
        ps.Duration = 0.5f;
        ps.Looping = looping;
        return ps;
    }

    static void Run(World world, float seconds)
    {
        // The small margin absorbs rounding in the summed time, so 0.4 s gives 24 frames and not
        // an extra one.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_system_stops_playing()
    {
        var world = new World();
        var ps = Burst(world, 30, lifetime: 0.5f);
        // A frame without Play shows that the system does not start by itself.
        world.Frame(Frame);
        Assert.False(ps.IsPlaying);
        ps.Play();
        world.Frame(Frame);
        Assert.Equal(30, ps.ParticleCount);
        // This makes 25 frames since Play, about 0.42 s and inside the 0.5 s lifetime; the next
        // 0.2 s brings it to about 0.62 s, past both lifetime and duration.
        Run(world, 0.4f);
        Assert.Equal(30, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        Run(world, 0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Emission_stops_at_the_particle_cap()
    {
        var world = new World();
        var ps = Burst(world, 500);
        ps.MaxParticles = 64;
        ps.Play();
        world.Frame(Frame);
        Assert.Equal(64, ps.ParticleCount);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_and_its_rate_until_stopped()
    {
        var world = new World();
        var ps = Burst(world, 10, lifetime: 5f, looping: true);
        ps.RateOverTime = 20;
        ps.Play();
        Run(world, 1.25f); // bursts at 0, 0.5 and 1.0 s, and 20 a second in between
        // Three bursts give 30 and the rate gives 20 × 1.25 = 25, with one less allowed for a
        // particle still due at the last frame. None has died, as the lifetime is 5 s.
        Assert.InRange(ps.ParticleCount, 30 + 24, 30 + 25);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        int left = ps.ParticleCount;
        Run(world, 1f);
        Assert.Equal(left, ps.ParticleCount); // stopped systems emit no more, and the old ones live on
        // Clearing takes effect at once, without another frame.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_they_leave_in_their_cone()
    {
        var world = new World();
        var ps = Burst(world, 50, lifetime: 3f);
        ps.SpeedMin = ps.SpeedMax = 5;
        ps.SpreadAngle = 10;
        ps.Gravity = 1;
        ps.Play();
        Run(world, 0.2f);
        var frame = new RenderFrame();
        var collector = new SceneCollector(world);
        collector.Collect(frame);
        // Particles start at height 2 and would rise almost 1 unit in 0.2 s without gravity, so
        // 2.5 leaves room for its pull.
        Assert.All(frame.Particles, p => Assert.True(p.Position.Y > 2.5f));
        Run(world, 1.3f); // up at 5 units/s for about half a second, then down past the start
        collector.Collect(frame);
        // The same frame is filled a second time, so 50 rather than 100 also shows that collecting
        // replaces the earlier particles.
        Assert.Equal(50, frame.Particles.Count);
        Assert.All(frame.Particles, p => Assert.True(p.Position.Y < 2));
        // Gravity adds no sideways speed, so the distance from the axis is at most speed × time ×
        // sin 10°; 1.55 s is slightly more than the 1.5 s run.
        Assert.All(frame.Particles, p => Assert.True(new Vector2(p.Position.X, p.Position.Z).Length() < 5 * 1.55f * MathF.Sin(10 * MathF.PI / 180) + 1e-3f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_the_rules_random_stream_moves_only_once_a_system()
    {
        // Plays one burst in a fresh world and returns the positions, plus the next value of the
        // world's random stream, which reveals how far the system advanced it. The radius and wide
        // spread make positions depend on the seed.
        Vector3[] RunOnce(ulong seed, out float nextValue)
        {
            var world = new World { Platform = { Random = new SeededRandom(seed) } };
            var ps = Burst(world, 20);
            ps.ShapeRadius = 1;
            ps.SpreadAngle = 90;
            ps.Play();
            Run(world, 0.3f);
            var frame = new RenderFrame();
            new SceneCollector(world).Collect(frame);
            nextValue = world.Platform.Random.Value;
            return [.. frame.Particles.Select(p => p.Position)];
        }
        var a = RunOnce(9, out float nextA);
        var b = RunOnce(9, out float nextB);
        var c = RunOnce(10, out _);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        var reference = new SeededRandom(9);
        // One draw stands for all that the system may take from the shared stream. If each
        // particle drew from it, the next values would differ and effects would alter the game
        // rules' random results.
        reference.Range(int.MinValue, int.MaxValue);
        Assert.Equal(reference.Value, nextA);
        Assert.Equal(nextA, nextB);
    }

    [Fact]
    public void A_copy_of_a_playing_effect_template_plays_on_its_own()
    {
        var world = new World();
        var template = Burst(world, 10, lifetime: 2f);
        template.Play();
        world.Frame(Frame);
        // Set before copying so that the copy inherits it and starts by itself; the template is
        // already playing.
        template.PlayOnAwake = true;
        var copy = world.Instantiate(template.SceneObject, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<ParticleSystem>()!;
        world.Frame(Frame);
        Assert.True(copy.IsPlaying);
        // The copy has its own burst only; taking over the template's live particles as well would
        // give 20.
        Assert.Equal(10, copy.ParticleCount);
        // Emptying the template must leave the copy untouched, and it also leaves just the copy's
        // particles, near x = 5, for the position check.
        template.Stop(clear: true);
        Assert.Equal(10, copy.ParticleCount);
        var frame = new RenderFrame();
        new SceneCollector(world).Collect(frame);
        Assert.All(frame.Particles, p => Assert.True(p.Position.X > 4));
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_local_particles_move_with_their_emitter()
    {
        var world = new World();
        var ps = Burst(world, 1, lifetime: 1f);
        ps.SpeedMin = ps.SpeedMax = 0;
        ps.SizeMin = ps.SizeMax = 2;
        ps.SizeAtEnd = 0;
        ps.StartColor = Color.White;
        ps.EndColor = Color.Black;
        ps.SimulationSpace = ParticleSpace.Local;
        ps.Play();
        world.Frame(Frame);
        // Together with the frame above this makes 30 frames, half of the one-second life.
        Run(world, 0.5f - Frame);
        // Moved after the last frame, so the emitter's position must be applied when particles are
        // collected. With no speed the particle sits exactly on the emitter.
        ps.Transform.Position = new Vector3(10, 0, 0);
        var frame = new RenderFrame();
        new SceneCollector(world).Collect(frame);
        var p = Assert.Single(frame.Particles);
        // Half its life gone: half its size and half-way from white to black.
        Assert.InRange(p.Size, 0.95f, 1.05f);
        Assert.InRange(p.Color.R, 0.47f, 0.53f);
        Assert.Equal(new Vector3(10, 0, 0), p.Position);
    }
}
