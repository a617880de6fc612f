using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Replays;

/// <summary>
/// Records every level run as it is played, whoever drives, into the <see cref="ReplayLibrary"/>:
/// the level's builder calls <see cref="Begin"/> before it draws any random number; from then on
/// each frame's input is kept, and the run is written when it ends (completed or failed, from the
/// level manager) or is left for another scene. Nothing is recorded while a replay plays.
/// Added after the input system, so each frame's input is polled before it is kept.
/// </summary>
public sealed class LevelRunRecorder(ReplayLibrary library, bool autopilot) : WorldSystem
{
    RecordingHeader? header;
    // Kept as values and written as text only when the run is saved, so a frame costs no
    // allocation; the log keeps its room from run to run.
    readonly InputFrameLog frames = new();
    string scene = "";

    /// <summary>Frames a run has room for from its start: six minutes at 60 frames a second,
    /// more than the longest level's clock, so keeping a run's frames allocates nothing while it
    /// is driven (under 2 MB, held from run to run).</summary>
    const int RoomAtStart = 6 * 60 * 60;

    public ReplayLibrary Library => library;

    /// <summary>True while a replay plays in the level (nothing is recorded, nothing re-seeded:
    /// the replay brings its run's seed).</summary>
    public bool Suspended { get; set; }

    /// <summary>False while the program replays a recording: each level still draws its seed as
    /// the recorded launch did, so the replay stays exact, but no run is kept.</summary>
    public bool KeepRuns { get; set; } = true;

    /// <summary>The file of the run saved last, for "Watch replay".</summary>
    public string? LastSaved { get; private set; }

    public bool IsRecording => header is not null;

    /// <summary>Starts recording the level <paramref name="sceneName"/> whose plan is
    /// <paramref name="planText"/>: gives the run a seed of its own, drawn from the launch's stream,
    /// so its replay can draw the same numbers whatever came before it.</summary>
    public void Begin(string sceneName, string planText)
    {
        if (Suspended) return;
        if (header is not null) Finish(LevelRunHeader.Left);
        var launch = World.Platform.Random;
        ulong seed = (ulong)(uint)launch.Range(int.MinValue, int.MaxValue) << 32 | (uint)launch.Range(int.MinValue, int.MaxValue);
        var start = RunStart.Capture(World, seed);
        World.Platform.Random = new SeededRandom(seed);
        if (!KeepRuns) return;
        header = new RecordingHeader();
        header[LevelRunHeader.Level] = sceneName;
        header[LevelRunHeader.Locomotive] = start.State.Locomotive.ToString(System.Globalization.CultureInfo.InvariantCulture);
        header[LevelRunHeader.Date] = LevelRunHeader.FormatDate(DateTime.UtcNow);
        header[LevelRunHeader.Driver] = autopilot ? LevelRunHeader.Autopilot : LevelRunHeader.Player;
        header[LevelRunHeader.Build] = LevelRunHeader.Fingerprint(planText);
        start.WriteTo(header);
        frames.Clear();
        frames.Reserve(RoomAtStart);
        scene = sceneName;
    }

    /// <summary>The run ended this frame with <paramref name="outcome"/>; it is written now, so
    /// the ending pop-up can offer it at once.</summary>
    public void Ended(string outcome)
    {
        if (header is not null && !Suspended) Finish(outcome);
    }

    /// <summary>The game is closing: a run still under way is kept as left.</summary>
    public void Close()
    {
        if (header is not null) Finish(LevelRunHeader.Left);
    }

    protected override void BeginFrame()
    {
        if (header is null || Suspended) return;
        if (World.Scenes.ActiveSceneName != scene)
        {
            Finish(LevelRunHeader.Left);
            return;
        }
        frames.Add(World.RequireSystem<InputSystem>().Current);
    }

    void Finish(string outcome)
    {
        var run = header!;
        header = null;
        run[LevelRunHeader.Outcome] = outcome;
        LastSaved = library.Save(scene, DateTime.UtcNow, MoveOutcomeUp(run), frames.Lines()) ?? LastSaved;
        frames.Clear();
    }

    /// <summary>The outcome is known last but read first: it goes beside the level and the date.</summary>
    static RecordingHeader MoveOutcomeUp(RecordingHeader run)
    {
        var ordered = new RecordingHeader();
        foreach (var name in new[] { LevelRunHeader.Level, LevelRunHeader.Locomotive, LevelRunHeader.Date, LevelRunHeader.Outcome, LevelRunHeader.Driver })
            if (run[name] is { } v) ordered[name] = v;
        foreach (var (name, value) in run.Fields)
            if (ordered[name] is null) ordered[name] = value;
        return ordered;
    }
}
