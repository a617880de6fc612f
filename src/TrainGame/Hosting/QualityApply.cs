using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Settings;

namespace TrainGame.Hosting;

/// <summary>
/// Puts the player's quality settings into force: multisampling on the window, the frame-rate
/// cap, the renderer's view distance and shadow detail. On a first start (no quality chosen yet)
/// it picks the preset for the driver the window reports and saves it, so a machine that draws
/// in software starts without multisampling and at a medium distance.
/// </summary>
sealed class QualityApply
{
    readonly DesktopWindow window;
    readonly RaylibRenderer renderer;

    public QualityApply(DesktopWindow window, RaylibRenderer renderer, PlayerSettingsStore store, Log log)
    {
        this.window = window;
        this.renderer = renderer;
        if (store.Current.Quality is null)
        {
            var preset = QualitySettings.ForRenderer(window.RendererName);
            log.Info($"quality: first start on \"{window.RendererName}\"; picked {(preset == QualitySettings.Software ? "the software preset" : "full quality")}");
            store.Change(s => s with { Quality = preset });
        }
        Apply(store.Current);
        store.Changed += Apply;
    }

    void Apply(PlayerSettings settings)
    {
        var quality = settings.Quality ?? QualitySettings.Full;
        window.AntiAliasingSamples = quality.Samples;
        window.SetTargetFps(quality.TargetFps);
        renderer.Quality = RenderQualityOf(quality);
    }

    /// <summary>What the renderer draws at these settings.</summary>
    public static RenderQuality RenderQualityOf(QualitySettings quality) =>
        new(quality.ViewDistanceUnits, quality.Detail == DetailLevel.High ? ShadowDetail.Map : ShadowDetail.Blob, quality.DetailScale);
}
