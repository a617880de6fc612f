using TrainGame.CommandLine;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Storage;

namespace TrainGame.Hosting;

/// <summary>A run as the command line asked for it, checked: nothing here can be refused any more.</summary>
/// <param name="Options">The parsed options.</param>
/// <param name="FirstScene">The scene loaded before the first frame.</param>
/// <param name="Data">Where progress and settings are kept.</param>
/// <param name="Log">The run's log.</param>
/// <param name="Replay">Recorded frames to play instead of live input (read as they are played), or null.</param>
/// <param name="Recorder">Where every frame's input is written, or null.</param>
/// <param name="Seed">Seed of the run's random numbers (also in the recording and the report).</param>
/// <param name="DataProblem">Why the data folder cannot be written, when the run goes on anyway
/// (the per-user folder: the player is told on screen), or null.</param>
sealed record RunSetup(RunOptions Options, string FirstScene, DataFolder Data, Log Log, IEnumerable<InputFrame>? Replay, InputRecordingWriter? Recorder,
    ulong Seed, string? DataProblem = null)
{
    /// <summary>A kept level run to watch in the game, with its controls, instead of replaying
    /// the launch; null for none.</summary>
    public string? WatchRun { get; init; }
}
