using System.Diagnostics;
using System.Numerics;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Game.State;

namespace TrainGame.Hosting;

/// <summary>
/// Shows the loading card in the window while a scene builds: as the load starts, then as the
/// builder reports progress, at most every <see cref="MinimumGapMs"/> (each showing waits for the
/// display, which would slow the load if done for every report). The last card stays up until
/// the new scene's first frame replaces it.
/// </summary>
sealed class LoadingCardShow(DesktopWindow window, RaylibUiPainter painter)
{
    const double MinimumGapMs = 100;

    readonly Stopwatch sinceShown = new();

    public void OnProgress(string scene, float fraction)
    {
        if (fraction >= 1f) return;
        if (fraction > 0f && sinceShown.IsRunning && sinceShown.Elapsed.TotalMilliseconds < MinimumGapMs) return;
        var commands = LoadingCard.Commands(SceneNames.DisplayName(scene), fraction, new Vector2(window.Width, window.Height));
        window.ShowNow(() => painter.Paint(commands));
        sinceShown.Restart();
    }
}
