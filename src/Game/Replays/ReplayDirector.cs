using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Tweening;
using TrainGame.Game.State;

namespace TrainGame.Game.Replays;

/// <summary>
/// Plays a recorded level run back in the level, HUD and all, for "Watch replay". The host asks it
/// each frame (<see cref="HostFrame"/>) how to run the world: while a replay plays, every world
/// frame is a recorded one, with its input and its length, one, two or four per host frame, none
/// while paused, one per step. The watcher's own input goes to the controls of a small world of its
/// own (<see cref="Controls"/>), so nothing the watcher does reaches the run.
/// A replay changes nothing in the profile: the store is held for its whole length (it starts from
/// the profile the run started from and is put back on exit), nothing is recorded, and records and
/// keys stay as they were. Starting and leaving happen between frames (<see cref="BetweenFrames"/>).
/// </summary>
public sealed class ReplayDirector : WorldSystem
{
    /// <summary>The speeds offered, in recorded frames per host frame.</summary>
    public static readonly int[] Speeds = [1, 2, 4];

    /// <summary>The line shown instead of a replay that this build would not play as recorded.</summary>
    public const string OtherBuildMessage = "This replay was recorded by another version of the game and cannot be played.";

    /// <summary>Host frames the level keeps running, idle, after the recording's last frame, so
    /// its ending pop-up can finish appearing.</summary>
    const int AfterglowFrames = 240;

    readonly IInputSource live;
    readonly Log log;
    readonly Func<string, string> planText;
    Pending? pending;
    Playing? playing;
    bool exitRequested;
    bool stepRequested;
    int afterglow;
    float playedSeconds;

    sealed record Pending(RecordingHeader Header, RunStart Start, IReadOnlyList<InputFrame> Frames);

    sealed record Playing(string Level, RecordingHeader Header, RunStart Start, IReadOnlyList<InputFrame> Frames,
        ReplayInputSource Source, RunState Resume, IRandomSource LaunchRandom)
    {
        public float Seconds { get; } = Frames.Sum(f => f.DeltaTime);
    }

    /// <param name="live">The watcher's input.</param>
    /// <param name="log">The run's log.</param>
    /// <param name="planText">The plan text of a level scene, as its builder reads it (for the build's fingerprint).</param>
    /// <param name="buildControls">Builds the replay bar into the controls' world.</param>
    public ReplayDirector(IInputSource live, Log log, Func<string, string> planText, Action<World, ReplayDirector> buildControls)
    {
        this.live = live;
        this.log = log;
        this.planText = planText;
        Controls = new World(log);
        Controls.AddSystem(new InputSystem(live));
        Controls.AddSystem(new Engine.UI.UiEventSystem());
        Controls.Tweens();
        Controls.Scenes.Register(ControlsScene, 0, w => buildControls(w, this));
    }

    /// <summary>The watcher's world: the replay bar, driven by live input.</summary>
    public World Controls { get; }

    public ReplayCamera Camera { get; } = new();

    public bool IsPlaying => playing is not null;

    /// <summary>True once every recorded frame has played.</summary>
    public bool IsOver => playing?.Source.IsFinished == true;

    public bool Paused { get; set; }

    /// <summary>Recorded frames run per host frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>The level being replayed, or "".</summary>
    public string Level => playing?.Level ?? "";

    /// <summary>Who drove the run being replayed (the autopilot joins the replay if it did).</summary>
    public bool ReplayByAutopilot => playing is not null && LevelRunHeader.ByAutopilot(playing.Header);

    /// <summary>Recorded seconds played so far and in all.</summary>
    public (float Played, float Total) Progress => playing is null ? (0, 0) : (playedSeconds, playing.Seconds);

    /// <summary>The last thing the director has to say (a replay it refused), or "".</summary>
    public string Message { get; private set; } = "";


    /// <summary>Asks for the recording at <paramref name="path"/> to play from the next frame on.
    /// A recording this build would not play as recorded is refused with one line in
    /// <see cref="Message"/>; returns whether it will play.</summary>
    public bool Watch(string path)
    {
        RecordingHeader header;
        List<InputFrame> frames;
        try
        {
            header = InputRecording.LoadHeader(path);
            frames = InputRecording.Load(path);
        }
        catch (InputRecordingException e)
        {
            return Refuse($"This replay cannot be read: {e.Message}");
        }
        if (header[LevelRunHeader.Level] is not { } level || !World.Scenes.Contains(level) || RunStart.ReadFrom(header) is not { } start)
            return Refuse("This file is not the replay of a level run.");
        if (header[LevelRunHeader.Build] != LevelRunHeader.Fingerprint(planText(level)))
            return Refuse(OtherBuildMessage);
        pending = new Pending(header, start, frames);
        Message = "";
        return true;
    }

    public void SetSpeed(int speed)
    {
        if (Array.IndexOf(Speeds, speed) >= 0) Speed = speed;
    }

    /// <summary>Runs one recorded frame while paused.</summary>
    public void Step() => stepRequested = true;

    public void Exit() => exitRequested = true;

    /// <summary>Runs the world for one host frame of <paramref name="liveSeconds"/> while a replay
    /// plays (the controls first, then the recorded frames due); false when none plays and the
    /// host runs the world itself.</summary>
    public bool HostFrame(float liveSeconds)
    {
        if (playing is not { } run) return false;
        Controls.Frame(liveSeconds);
        if (exitRequested) return true;
        int due = Paused ? (stepRequested ? 1 : 0) : Speed;
        stepRequested = false;
        for (int i = 0; i < due && !exitRequested; i++)
        {
            if (run.Source.IsFinished)
            {
                if (afterglow >= AfterglowFrames) break;
                afterglow++;
            }
            else playedSeconds += run.Source.NextDeltaTime;
            World.Frame(run.Source.NextDeltaTime);
        }
        return true;
    }

    /// <summary>Starts a replay asked for, or leaves one; the host calls it after every frame.</summary>
    public void BetweenFrames()
    {
        if (exitRequested && playing is not null) Leave();
        exitRequested = false;
        if (pending is { } next)
        {
            pending = null;
            Begin(next);
        }
    }

    void Begin(Pending next)
    {
        var store = World.RequireSystem<PreferenceStore>();
        var input = World.RequireSystem<InputSystem>();
        string level = next.Header[LevelRunHeader.Level]!;
        if (playing is null) store.Hold();
        var resume = playing?.Resume ?? RunState.Capture();
        var launchRandom = playing?.LaunchRandom ?? World.Platform.Random;
        var source = new ReplayInputSource(next.Frames);
        playing = new Playing(level, next.Header, next.Start, next.Frames, source, resume, launchRandom);
        Recorder?.Suspended = true;
        next.Start.Apply(World);
        World.Platform.Random = new SeededRandom(next.Start.Seed);
        input.Continue(source, next.Start.LastInput);
        Paused = false;
        afterglow = 0;
        playedSeconds = 0;
        log.Info($"replay: {level}, {next.Frames.Count} frames, recorded {next.Header[LevelRunHeader.Date]}, {next.Header[LevelRunHeader.Outcome]}");
        Controls.Scenes.LoadImmediately(ControlsScene);
        World.Scenes.LoadImmediately(level);
    }

    void Leave()
    {
        var run = playing!;
        playing = null;
        World.RequireSystem<PreferenceStore>().Release();
        run.Resume.Apply();
        World.Platform.Random = run.LaunchRandom;
        World.RequireSystem<InputSystem>().Source = live;
        World.Clock.TimeScale = 1f;
        Recorder?.Suspended = false;
        World.Scenes.LoadImmediately(SceneNames.LevelSelection);
    }

    LevelRunRecorder? Recorder => World.GetSystem<LevelRunRecorder>();

    bool Refuse(string message)
    {
        Message = message;
        log.Warning($"replay: {message}");
        return false;
    }

    const string ControlsScene = "ReplayControls";
}
