using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Menus;

/// <summary>The daylight of a menu screen: a gradient sky, the same colour for background and fog, an ambient light.</summary>
static class MenuSky
{
    public static RenderSettings Daylight(World world, Color zenith, Color horizon, Color ambient, float fogStart, float fogDensity)
    {
        var settings = RenderSettings.Of(world);
        settings.Reset();
        settings.Skybox = new SkyMaterial(zenith, horizon);
        settings.BackgroundColor = horizon;
        settings.AmbientLight = ambient;
        settings.FogEnabled = true;
        settings.FogColor = horizon;
        settings.FogStartDistance = fogStart;
        settings.FogDensity = fogDensity;
        return settings;
    }
}
