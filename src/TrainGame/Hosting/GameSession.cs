using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Replays;
using TrainGame.Game.Settings;
using TrainGame.Game.State;
using TrainGame.Reporting;

namespace TrainGame.Hosting;

/// <summary>
/// The game as a host runs it, windowed or headless: the world composed by <see cref="GameSetup"/>
/// with its first scene loaded, the frame description filled from it after every frame (scene by
/// <see cref="SceneCollector"/> through the main camera, UI by <see cref="UiCollector"/>), the
/// frame count and times, and the end-of-run report. A replay supplies the input and the frame
/// times; live runs supply their own.
/// </summary>
sealed class GameSession
{
    /// <summary>Where the picture is taken from while a scene has no camera.</summary>
    static readonly CameraView NoCameraView = new(new Vector3(0, 10, -40), EulerMath.FromEuler(12, 0, 0), 60f, 0.3f, 1000f);

    readonly SceneCollector scene;
    readonly UiCollector ui;
    readonly UiCollector replayControls;
    readonly ReplayDirector director;
    readonly ReplayInputSource? replay;
    readonly QuitFlag quit;
    readonly int? frameLimit;
    readonly FrameTimes times = new();
    readonly SteadyGarbage garbage = new();
    readonly List<(string Scene, double Milliseconds)> loads;
    double startupMs;

    GameSession(World world, ITextMeasurer measurer, ReplayInputSource? replay, QuitFlag quit, int? frameLimit, List<(string, double)> loads)
    {
        World = world;
        this.loads = loads;
        this.replay = replay;
        this.quit = quit;
        this.frameLimit = frameLimit;
        director = world.RequireSystem<ReplayDirector>();
        scene = new SceneCollector(world, () => (director.IsPlaying ? director.Camera.ViewOf(world) : null) ?? Camera.Main(world)?.ToView());
        ui = new UiCollector(measurer);
        replayControls = new UiCollector(measurer);
    }

    public World World { get; }

    /// <summary>The frame description, reused every frame (the collector caches the static set in it).</summary>
    public RenderFrame Frame { get; } = new() { Camera = NoCameraView };

    public int Frames { get; private set; }

    /// <summary>Seed of the run's random numbers.</summary>
    public ulong Seed { get; private init; }

    public bool IsReplay => replay is not null;

    /// <summary>A headless run watching a kept level run ends with its last recorded frame.</summary>
    bool StopWhenWatched { get; init; }

    /// <summary>The frame limit is reached, the replay is over, or the game asked to quit.</summary>
    public bool IsFinished => Frames >= frameLimit || replay?.IsFinished == true || quit.IsRequested || (StopWhenWatched && director.IsOver);

    /// <summary>Composes the world for <paramref name="setup"/>, with <paramref name="live"/> input
    /// unless a replay plays, and loads the first scene; <paramref name="loadProgress"/> hears how
    /// every load of the run goes (the loading card).</summary>
    public static GameSession Start(RunSetup setup, IInputSource live, IAudioDevice audio, IWebOpener webOpener, ITextMeasurer measurer,
        Action<string, float>? loadProgress = null)
    {
        var quit = new QuitFlag();
        var replay = setup.Replay is { } frames ? new ReplayInputSource(frames) : null;
        var platform = new PlatformServices
        {
            WebOpener = webOpener,
            Quitter = quit,
            Clock = new SystemClock(),
            Random = new SeededRandom(setup.Seed),
            Vibration = new CameraShakeVibration(),
        };
        var world = GameSetup.CreateWorld(new GameSetupOptions(setup.Data, setup.Log) { Input = replay ?? live, WatcherInput = live, Audio = audio, Platform = platform, Autopilot = setup.Options.Autopilot });
        if (setup.DataProblem is { } problem) world.RequireSystem<PreferenceStore>().NoteUnwritable(problem);
        world.RequireSystem<InputSystem>().Recorder = setup.Recorder;
        world.RequireSystem<LevelRunRecorder>().KeepRuns = replay is null;
        var loads = new List<(string, double)>();
        world.Scenes.SceneLoaded += name =>
        {
            loads.Add((name, world.Scenes.LastLoadMilliseconds));
            world.Log.Info($"scene {name} loaded in {world.Scenes.LastLoadMilliseconds:0} ms");
        };
        if (loadProgress is not null) world.Scenes.LoadProgress += loadProgress;
        world.Scenes.LoadImmediately(setup.FirstScene);
        var session = new GameSession(world, measurer, replay, quit, setup.Options.Frames, loads) { Seed = setup.Seed, StopWhenWatched = setup.WatchRun is not null && setup.Options.Headless };
        world.Scenes.SceneLoaded += _ => session.garbage.SceneLoaded();
        if (setup.WatchRun is { } run && session.director.Watch(run)) session.director.BetweenFrames();
        return session;
    }

    /// <summary>Runs one frame: a level run replayed in the game runs its recorded frames (as
    /// many as its speed asks); otherwise one world frame of the replay's recorded time, or of
    /// <paramref name="liveSeconds"/>.</summary>
    public void Step(float liveSeconds)
    {
        if (!director.HostFrame(liveSeconds)) World.Frame(replay?.NextDeltaTime ?? liveSeconds);
        director.BetweenFrames();
        Frames++;
    }

    /// <summary>Fills <see cref="Frame"/> for a screen of <paramref name="screen"/> pixels.</summary>
    public void Collect(Vector2 screen)
    {
        scene.Collect(Frame);
        ui.Collect(World, screen, Frame);
        if (director.IsPlaying) replayControls.Collect(director.Controls, screen, Frame);
    }

    /// <summary>What a host with no picture needs instead of <see cref="Collect"/>: the UI laid
    /// out for a screen of <paramref name="screen"/> pixels, which the next frame's pointer
    /// events hit-test, as they would the layout of a drawn picture; no draw lists are filled.</summary>
    public void LayOutUi(Vector2 screen)
    {
        ui.LayOut(World, screen);
        if (director.IsPlaying) replayControls.LayOut(director.Controls, screen);
    }

    /// <summary>Counts a finished frame that took <paramref name="milliseconds"/> of wall time and
    /// allocated <paramref name="bytes"/> on the game's thread.</summary>
    public void Timed(double milliseconds, long bytes)
    {
        garbage.Add(bytes);
        times.Add(milliseconds);
        if (times.Count == 1) FirstPictureShown();
    }

    void FirstPictureShown()
    {
        startupMs = Program.SinceStart().TotalMilliseconds;
        // A run that opens on a menu readies the level build while the player is there; one that
        // opens straight into a level would only have the warm-up compete with it.
        if (!SceneNames.IsLevel(World.Scenes.ActiveSceneName)) LevelWarmUp.WarmUpLevels(World.Log);
    }

    /// <summary>Persists the store and sums the run up. The visible texts are laid out on the
    /// screen the game itself saw (the window, or a replay's recorded one), so a replay reports
    /// them as its recording did whatever window it is shown in.</summary>
    public RunReport Finish(int drawCalls, string glRenderer)
    {
        World.RequireSystem<LevelRunRecorder>().Close();
        var store = World.RequireSystem<PreferenceStore>();
        store.Save();
        World.RequireSystem<InputSystem>().Recorder = null;
        return new RunReport(World.Scenes.ActiveSceneName, Frames, Seed, World.Clock.Time, times.Percentile(0.5), times.Percentile(0.99),
            startupMs, ProcessMemory.PeakMb(), drawCalls, store.Snapshot(), ui.VisibleTexts(World, InputSystem.ScreenSizeOf(World)), loads)
        {
            GlRenderer = glRenderer,
            Quality = World.GetSystem<PlayerSettingsStore>()?.Current.Quality,
            SteadyFrameBytes = garbage.BytesPerFrame,
            SteadyFrames = garbage.Frames,
            AllocatingFrames = garbage.AllocatingFrames,
            UnsavedProblem = store.Changed ? $"{store.FilePath}: {store.SaveProblem ?? "not written"}"
                : World.GetSystem<PlayerSettingsStore>() is { HasUnsavedChanges: true } settings ? $"{settings.FilePath}" : null,
        };
    }
}
