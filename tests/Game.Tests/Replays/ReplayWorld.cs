using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Replays;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Smoke;

namespace TrainGame.Game.Tests.Replays;

/// <summary>The game composed as the program composes it, with a data folder of its own; it runs
/// frames as the host does (a replay playing in the game takes its frames from the director).</summary>
sealed class ReplayWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    static readonly Vector2 Screen = new(1280, 720);
    readonly TempFolder folder;
    readonly bool ownsFolder;
    readonly UiCollector ui = new(new EstimatedTextMeasurer());

    public ReplayWorld(bool autopilot, TempFolder? data = null)
    {
        ownsFolder = data is null;
        folder = data ?? new TempFolder();
        Input.State.WindowSize = Screen;
        World = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(folder.Path), Log) { Input = Input, Autopilot = autopilot });
        World.Scenes.LoadImmediately(SceneNames.Menu);
        Frames(1);
    }

    public Log Log { get; } = new();
    public ScriptedInputSource Input { get; } = new();
    public World World { get; }
    public TempFolder Folder => folder;
    public PreferenceStore Prefs => World.RequireSystem<PreferenceStore>();
    public ReplayDirector Director => World.RequireSystem<ReplayDirector>();
    public LevelRunRecorder Recorder => World.RequireSystem<LevelRunRecorder>();

    /// <summary>One host frame.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!Director.HostFrame(FrameSeconds)) World.Frame(FrameSeconds);
            Director.BetweenFrames();
        }
    }

    /// <summary>Opens <paramref name="level"/> as the map's play button does and lets it run until
    /// it ends (<paramref name="beforeFrame"/> hears each frame's number first); the run's
    /// recording is then saved.</summary>
    public void DriveToTheEnd(string level, int maxFrames = 12000, Action<int>? beforeFrame = null)
    {
        World.Scenes.LoadScene(level);
        Frames(1);
        for (int i = 0; i < maxFrames && !Ended; i++)
        {
            beforeFrame?.Invoke(i);
            Frames(1);
        }
        Assert.True(Ended, $"{level} did not end in {maxFrames} frames");
    }

    bool Ended => TrainController.instance is { } hud && (hud.LC_PopUp?.ActiveSelf == true || hud.LF_PopUp?.ActiveSelf == true);

    public string Texts() => string.Join('\n', ui.VisibleTexts(World, InputSystem.ScreenSizeOf(World)).Select(t => $"{t.Path}={t.Text}"));

    public string ControlTexts() => string.Join('\n', ui.VisibleTexts(Director.Controls, Screen).Select(t => $"{t.Path}={t.Text}"));

    public void Click(string button) => Assert.True(UiTestDriver.Click(World, button), $"'{button}' is not interactable");

    public void Dispose()
    {
        if (ownsFolder) folder.Dispose();
    }
}
