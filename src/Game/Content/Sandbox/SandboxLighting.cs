using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>The sandbox's daylight: the sun, ambient light and fog, with the sky at the day's exposure.</summary>
static class SandboxLighting
{
    public static readonly Color Ambient = new(0.44f, 0.47f, 0.54f);
    public static readonly Color FogColor = new(0.76f, 0.84f, 0.92f);
    public const float SunIntensity = 1f;

    /// <summary>Sets the world's look for the sandbox and returns the sun.</summary>
    public static Light Build(World world)
    {
        var settings = RenderSettings.Of(world);
        settings.Reset();
        settings.AmbientLight = Ambient;
        settings.FogEnabled = true;
        settings.FogColor = FogColor;
        settings.FogStartDistance = 45f;
        settings.FogDensity = 0.0045f;
        settings.Skybox?.SetFloat(SkyMaterial.ExposureProperty, settings.Skybox.ReferenceExposure);

        var sun = world.Create("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LocalRotation = EulerMath.FromEuler(new Vector3(48f, -35f, 0f));
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = SunIntensity;
        return sun;
    }
}
