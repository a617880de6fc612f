using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// The world's global look: fog, ambient light, sky and background. It outlives scene loads like
/// the sky material it holds; scene builders call <see cref="Reset"/> and then set their own.
/// </summary>
public sealed class RenderSettings : WorldSystem
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.35f, 0.4f);
    public static readonly Color DefaultFogColor = new(0.7f, 0.75f, 0.8f);
    public static readonly Color DefaultBackground = new(0.5f, 0.7f, 0.9f);

    /// <summary>The world's settings, created with the defaults the first time they are asked for.</summary>
    public static RenderSettings Of(World world) => world.GetSystem<RenderSettings>() ?? world.AddSystem(new RenderSettings());

    public bool FogEnabled { get; set; }

    /// <summary>Distance from the camera where fog begins, in scene units; negative values
    /// thicken the fog everywhere, as if it had begun behind the camera.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Exponential density per scene unit beyond the start; negative reads as 0.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = DefaultFogColor;

    /// <summary>Distance haze: the fog drawn while <see cref="FogEnabled"/> is off, so far land
    /// fades into the horizon. A density of 0 (the default) draws none.</summary>
    public float HazeDensity { get; set; }

    /// <summary>Distance from the camera where the haze begins, in scene units.</summary>
    public float HazeStartDistance { get; set; }

    public Color HazeColor { get; set; } = DefaultFogColor;

    /// <summary>Light that reaches every surface regardless of direction.</summary>
    public Color AmbientLight { get; set; } = DefaultAmbient;

    /// <summary>The sky; null draws <see cref="BackgroundColor"/> behind the scene.</summary>
    public SkyMaterial? Skybox { get; set; }

    public Color BackgroundColor { get; set; } = DefaultBackground;

    /// <summary>Back to the defaults: no fog or haze, default ambient and background. The sky
    /// material is kept, because the game treats it as shared by all scenes; its grading is undone.</summary>
    public void Reset()
    {
        FogEnabled = false;
        FogStartDistance = 0;
        FogDensity = 0.01f;
        FogColor = DefaultFogColor;
        HazeDensity = 0;
        HazeStartDistance = 0;
        HazeColor = DefaultFogColor;
        AmbientLight = DefaultAmbient;
        BackgroundColor = DefaultBackground;
        if (Skybox is { } sky)
        {
            sky.Graded = false;
            sky.Disc = Color.Clear;
            sky.CloudCover = 0;
            sky.Stars = 0;
        }
    }
}
