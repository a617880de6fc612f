using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>A world for one scene of the sheet: a fresh profile in a folder of its own, the
/// autopilot at the controls, and a local clock that stands still, so every run sees the same.</summary>
sealed class SheetWorld : IDisposable
{
    /// <summary>The frame time every world runs at.</summary>
    public const float Frame = 1f / 60f;

    readonly string folder = Path.Combine(Path.GetTempPath(), "contactsheet-" + Guid.NewGuid().ToString("N"));

    /// <summary>Opens <paramref name="scene"/> with locomotive <paramref name="locomotive"/> chosen.</summary>
    public SheetWorld(string scene, Log log, int locomotive = 0)
    {
        var platform = new PlatformServices { Clock = new ManualClock(new DateTime(2026, 6, 21, 12, 0, 0).Ticks) };
        World = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(folder), log) { Autopilot = true, Platform = platform });
        GameEnums.i_CurrentTrainSelected = locomotive;
        World.Scenes.LoadImmediately(scene);
    }

    public World World { get; }

    /// <summary>Runs <paramref name="seconds"/> of frames.</summary>
    public void Run(float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) World.Frame(Frame);
    }

    public void Dispose()
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
