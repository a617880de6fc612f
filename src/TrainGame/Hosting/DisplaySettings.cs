using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Game.Settings;

namespace TrainGame.Hosting;

/// <summary>
/// Applies the player's display settings to the window: at start (a size or fullscreen asked for
/// on the command line wins) and again whenever the settings pop-up changes them.
/// </summary>
sealed class DisplaySettings
{
    readonly DesktopWindow window;

    public DisplaySettings(DesktopWindow window, PlayerSettingsStore store, bool commandLineChoseWindow)
    {
        this.window = window;
        Store = store;
        var start = store.Current;
        window.SetVSync(start.VSync);
        if (!commandLineChoseWindow)
        {
            window.SetSize(start.ResolutionWidth, start.ResolutionHeight);
            window.SetFullscreen(start.Fullscreen);
        }
        store.Changed += Apply;
    }

    public PlayerSettingsStore Store { get; }

    void Apply(PlayerSettings settings)
    {
        window.SetVSync(settings.VSync);
        window.SetFullscreen(settings.Fullscreen);
        window.SetSize(settings.ResolutionWidth, settings.ResolutionHeight);
    }
}
