using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Game.Weather;

/// <summary>
/// The sky's change of the day: "Level8" starts at night and the engine's entry brings the sunrise,
/// "Level7" runs into the sunset from its entry. The sun turns over a minute while the sky's
/// exposure moves a fixed step per frame (not scaled by frame time); the sunrise also thins the
/// fog. In any other scene the start puts the shared sky back to day.
/// </summary>
public sealed class EnviornmentDay : GameBehaviour
{
    /// <summary>The sky exposure of a day.</summary>
    public const float DayExposure = 0.5f;

    /// <summary>The sky exposure the sunset stops at.</summary>
    public const float DuskExposure = 0.02f;

    /// <summary>Change of the exposure per frame.</summary>
    public const float ExposureStep = 0.0005f;

    /// <summary>Change of the fog density per frame during the sunrise.</summary>
    public const float FogStep = 0.00001f;

    /// <summary>Sun elevations the changes end at, in degrees, and their length, in seconds.</summary>
    public const float SunriseAngle = 60f, SunsetAngle = 0f, SunSeconds = 60f;

    /// <summary>The sky exposure while the change runs; its start value is set with the scene.</summary>
    public float exposureval;

    /// <summary>The change has been started.</summary>
    public bool day;

    /// <summary>The directional sun light.</summary>
    public SceneObject? SunLight;

    protected override void Start() => Sky?.SetFloat(SkyMaterial.ExposureProperty, ActiveSceneName == "Level8" ? 0f : DayExposure);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Engine") return;
        float? angle = ActiveSceneName switch { "Level8" => SunriseAngle, "Level7" => SunsetAngle, _ => null };
        if (angle is not { } to) return;
        if (SunLight is not null) Tweens.RotateLocal(SunLight, Axes.X, to, SunSeconds);
        day = true;
    }

    protected override void Update()
    {
        if (!day) return;
        var settings = RenderSettings.Of(World);
        if (ActiveSceneName == "Level8")
        {
            if (exposureval < DayExposure)
            {
                exposureval += ExposureStep;
                Sky?.SetFloat(SkyMaterial.ExposureProperty, exposureval);
                // Tested before the step, so the density can end just below zero.
                if (settings.FogDensity >= 0) settings.FogDensity -= FogStep;
            }
        }
        else if (ActiveSceneName == "Level7" && exposureval > DuskExposure)
        {
            exposureval -= ExposureStep;
            Sky?.SetFloat(SkyMaterial.ExposureProperty, exposureval);
        }
    }

    SkyMaterial? Sky => RenderSettings.Of(World).Skybox;
}
