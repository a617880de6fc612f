using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>Lamps, marker posts and snow drifts of the weather events.</summary>
public static class WeatherProps
{
    /// <summary>Height of a wall lamp's bulb above the rail, in scene units.</summary>
    public const float LampHeight = 4.2f;

    /// <summary>Height of a marker post's lamp above the ground, in scene units.</summary>
    public const float MarkerHeight = 1.6f;

    /// <summary>A lamp on a short post with its arm reaching over the line (+x towards the track).</summary>
    public static ModelBuilder LampPost() =>
        new ModelBuilder()
            .Box(new Vector3(0.18f, LampHeight + 0.3f, 0.18f), new Vector3(0, (LampHeight + 0.3f) / 2, 0), Paint.DarkSteel)
            .Box(new Vector3(0.9f, 0.12f, 0.12f), new Vector3(0.4f, LampHeight + 0.25f, 0), Paint.DarkSteel)
            .Box(new Vector3(0.5f, 0.14f, 0.4f), new Vector3(0.8f, LampHeight + 0.17f, 0), Paint.Steel);

    /// <summary>The bulb under a lamp's shade, drawn unlit.</summary>
    public static ModelBuilder Bulb() => new ModelBuilder().Sphere(new Vector3(0.32f, 0.26f, 0.32f), Vector3.Zero, HazardPaint.LampGlow);

    /// <summary>A striped marker post; its lamp is a separate part on top.</summary>
    public static ModelBuilder MarkerPost()
    {
        var m = new ModelBuilder();
        for (int i = 0; i < 4; i++)
            m.Box(new Vector3(0.22f, 0.36f, 0.22f), new Vector3(0, 0.18f + i * 0.36f, 0), i % 2 == 0 ? Paint.SignWhite : HazardPaint.MarkerRed);
        return m;
    }

    public static ModelBuilder MarkerLamp() => new ModelBuilder().Sphere(new Vector3(0.3f, 0.3f, 0.3f), Vector3.Zero, HazardPaint.MarkerRed);

    /// <summary>A drift of snow across the track, about 4.5 units wide and 1.3 high.</summary>
    public static ModelBuilder Drift(int variant)
    {
        var r = new Random(variant * 13 + 5);
        var m = new ModelBuilder().Sphere(new Vector3(5.2f, 1.6f, 2.6f), new Vector3(0, 0.35f, 0), HazardPaint.Snow);
        for (int i = 0; i < 3; i++)
            m.Sphere(new Vector3(1.8f, 1.0f, 1.6f) * (0.8f + (float)r.NextDouble() * 0.4f),
                new Vector3(((float)r.NextDouble() - 0.5f) * 3.6f, 0.6f, ((float)r.NextDouble() - 0.5f) * 1.2f), i == 1 ? HazardPaint.SnowShade : HazardPaint.Snow);
        return m;
    }

    /// <summary>A one-off burst of powder snow thrown up and forward.</summary>
    public static ParticleSystem SnowBurst(Engine.Scenes.SceneObject owner)
    {
        var burst = owner.AddComponent<ParticleSystem>();
        burst.Duration = 0.6f;
        burst.RateOverTime = 0;
        burst.Bursts = [new ParticleBurst(0f, 120)];
        burst.MaxParticles = 240;
        burst.LifetimeMin = 0.8f;
        burst.LifetimeMax = 1.8f;
        burst.SpeedMin = 3f;
        burst.SpeedMax = 9f;
        burst.EmitDirection = new Vector3(0, 0.8f, 0.6f);
        burst.SpreadAngle = 70;
        burst.ShapeRadius = 1.8f;
        burst.SizeMin = 0.25f;
        burst.SizeMax = 0.6f;
        burst.SizeAtEnd = 2.8f;
        burst.StartColor = HazardPaint.Snow.WithAlpha(0.95f);
        burst.EndColor = HazardPaint.SnowShade.WithAlpha(0);
        burst.Gravity = 0.25f;
        return burst;
    }

    /// <summary>A plume of powder that trails a falling snow mass while it plays.</summary>
    public static ParticleSystem SnowPlume(Engine.Scenes.SceneObject owner)
    {
        var plume = owner.AddComponent<ParticleSystem>();
        plume.PlayOnAwake = true;
        plume.Looping = true;
        plume.Duration = 1f;
        plume.RateOverTime = 70;
        plume.MaxParticles = 260;
        plume.LifetimeMin = 1.2f;
        plume.LifetimeMax = 2.6f;
        plume.SpeedMin = 0.6f;
        plume.SpeedMax = 2.4f;
        plume.SpreadAngle = 80;
        plume.ShapeRadius = 1.6f;
        plume.SizeMin = 0.6f;
        plume.SizeMax = 1.2f;
        plume.SizeAtEnd = 3.5f;
        plume.StartColor = HazardPaint.Snow.WithAlpha(0.85f);
        plume.EndColor = HazardPaint.SnowShade.WithAlpha(0);
        plume.Gravity = -0.03f;
        return plume;
    }
}
