using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>A world composed by <see cref="GameSetup"/> as the program composes it, with
/// scripted input, a sound device that remembers what it was asked to play, and a data folder
/// of its own; it loads one scene and runs frames of 1/60 s.</summary>
sealed class SandboxWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    readonly TempFolder folder = new();

    public SandboxWorld(string scene = "Sandbox")
    {
        Input.State.WindowSize = new Vector2(1280, 720);
        World = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(folder.Path), Log) { Input = Input, Audio = Audio });
        World.Scenes.LoadImmediately(scene);
    }

    public Log Log { get; } = new();
    public ScriptedInputSource Input { get; } = new();
    public ClipLog Audio { get; } = new();
    public World World { get; }

    public T Find<T>() where T : class => World.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / FrameSeconds); i < n; i++) World.Frame(FrameSeconds);
    }

    /// <summary>Holds <paramref name="key"/> for one frame, then lets it go for one.</summary>
    public void Tap(Key key)
    {
        Input.Hold(key);
        Run(FrameSeconds);
        Input.Release(key);
        Run(FrameSeconds);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A sound device that plays nothing and keeps the name of every clip started.</summary>
    public sealed class ClipLog : IAudioDevice
    {
        int voices;

        public List<string> Started { get; } = [];
        public bool IsAvailable => false;

        public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
        {
            Started.Add(clip.Name);
            return ++voices;
        }

        public void Update(int voice, VoiceSettings settings) { }
        public void SetPaused(int voice, bool paused) { }
        public void Stop(int voice) { }
        public void EndFrame() { }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldsCollection
{
    /// <summary>Worlds of the game share the run-wide state of its static fields, so their tests
    /// run one at a time.</summary>
    public const string Name = "game worlds";
}
