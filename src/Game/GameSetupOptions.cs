using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Storage;

namespace TrainGame.Game;

/// <summary>What the host hands the composition root: where progress is kept, the log, and the
/// machine's services. The defaults suit headless runs and tests.</summary>
/// <param name="Data">The folder of the preference store and the game's other files.</param>
/// <param name="Log">Where every part of the game writes its lines.</param>
public sealed record GameSetupOptions(DataFolder Data, Log Log)
{
    /// <summary>Where each frame's input comes from: the window, a replay, or idle input.</summary>
    public IInputSource Input { get; init; } = new ScriptedInputSource();

    /// <summary>The watcher's own input while a level run is replayed in the game; null for <see cref="Input"/>.</summary>
    public IInputSource? WatcherInput { get; init; }

    /// <summary>The sound output; null runs silent (and says so once in the log).</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Browser, clock, random numbers, vibration, quit, keep-awake.</summary>
    public PlatformServices Platform { get; init; } = new();

    /// <summary>Let the autopilot drive every level scene that loads.</summary>
    public bool Autopilot { get; init; }
}
