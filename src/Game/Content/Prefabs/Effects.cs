using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs;

/// <summary>Particle effects: inactive templates the game copies where something happens, and
/// effects that live on an object and start when it is shown.</summary>
public static class Effects
{
    /// <summary>The explosion template: a flash of fire and a cloud of smoke.</summary>
    public static SceneObject Blast(PrefabKit kit)
    {
        var root = kit.Create("BlastEffect");
        Burst(kit.Create("Fire", root.Transform), 60, 0.4f, 0.9f, 6, 14, 0.8f, 1.8f, Paint.Hex("#FFD25A"), Paint.Hex("#C0391F"), 0);
        Burst(kit.Create("Smoke", root.Transform), 40, 1.2f, 2.4f, 2, 5, 1.4f, 3.2f, Paint.Hex("#5A5550"), Paint.Hex("#2A2826").WithAlpha(0), -0.05f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The template shown where an animal is struck.</summary>
    public static SceneObject Blood(PrefabKit kit)
    {
        var root = kit.Create("BloodEffect");
        Burst(kit.Create("Splash", root.Transform), 70, 0.5f, 1.1f, 3, 8, 0.15f, 0.35f, Paint.Hex("#B3121B"), Paint.Hex("#5E0A0E"), 1.2f);
        root.SetActive(false);
        return root;
    }

    /// <summary>Sparks streaming back from the wheels; they start when their object is shown
    /// (the over-speed derailment warning).</summary>
    public static ParticleSystem Sparks(SceneObject owner)
    {
        var sparks = owner.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = true;
        sparks.Looping = true;
        sparks.Duration = 1f;
        sparks.RateOverTime = 90;
        sparks.MaxParticles = 160;
        sparks.LifetimeMin = 0.2f;
        sparks.LifetimeMax = 0.5f;
        sparks.SpeedMin = 3;
        sparks.SpeedMax = 8;
        sparks.EmitDirection = new Vector3(0, 0.4f, -1);
        sparks.SpreadAngle = 35;
        sparks.SizeMin = 0.08f;
        sparks.SizeMax = 0.16f;
        sparks.SizeAtEnd = 0.3f;
        sparks.StartColor = Paint.Hex("#FFE38A");
        sparks.EndColor = Paint.Hex("#FF7A1A").WithAlpha(0);
        sparks.Gravity = 0.6f;
        return sparks;
    }

    /// <summary>Soft smoke rising from a chimney or exhaust while the object is shown.</summary>
    public static ParticleSystem Smoke(SceneObject owner, Color color)
    {
        var smoke = owner.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = true;
        smoke.Looping = true;
        smoke.Duration = 2f;
        // Thin, quickly fading puffs that rise clear of the chimney: left behind as the train
        // runs, they trail off without hiding the boiler from the follow view.
        smoke.RateOverTime = 12;
        smoke.MaxParticles = 60;
        smoke.LifetimeMin = 1.1f;
        smoke.LifetimeMax = 1.9f;
        smoke.SpeedMin = 2.2f;
        smoke.SpeedMax = 3.2f;
        smoke.SpreadAngle = 10;
        smoke.SizeMin = 0.45f;
        smoke.SizeMax = 0.7f;
        smoke.SizeAtEnd = 3.4f;
        smoke.TakesLight = true;
        smoke.StartColor = color.WithAlpha(0.5f);
        smoke.EndColor = color.WithAlpha(0);
        smoke.Gravity = -0.02f;
        return smoke;
    }

    /// <summary>A brown cloud of dust billowing up over <paramref name="length"/> units of a slope while shown.</summary>
    public static ParticleSystem Dust(SceneObject owner, float length)
    {
        var dust = owner.AddComponent<ParticleSystem>();
        dust.PlayOnAwake = true;
        dust.Looping = true;
        dust.Duration = 2f;
        dust.RateOverTime = 30;
        dust.MaxParticles = 160;
        dust.LifetimeMin = 2.5f;
        dust.LifetimeMax = 4f;
        dust.SpeedMin = 1f;
        dust.SpeedMax = 3f;
        dust.SpreadAngle = 70;
        dust.SizeMin = 2f;
        dust.SizeMax = 3.5f;
        dust.SizeAtEnd = 9f;
        dust.StartColor = Paint.Hex("#9C8A6E").WithAlpha(0.8f);
        dust.EndColor = Paint.Hex("#B8A98E").WithAlpha(0);
        dust.Gravity = -0.01f;
        dust.ShapeRadius = length / 2f;
        return dust;
    }

    static void Burst(SceneObject owner, int count, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float sizeMin, float sizeMax, Color start, Color end, float gravity)
    {
        var p = owner.AddComponent<ParticleSystem>();
        p.Duration = 0.5f;
        p.RateOverTime = 0;
        p.Bursts = [new ParticleBurst(0, count)];
        p.MaxParticles = count;
        p.LifetimeMin = lifeMin;
        p.LifetimeMax = lifeMax;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.SpreadAngle = 80;
        p.SizeMin = sizeMin;
        p.SizeMax = sizeMax;
        p.SizeAtEnd = 1.6f;
        p.StartColor = start;
        p.EndColor = end;
        p.Gravity = gravity;
    }
}
