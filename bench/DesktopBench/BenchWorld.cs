using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Content.Sandbox;

namespace TrainGame.Bench.Desktop;

/// <summary>The game's world as the program composes it, with the sandbox scene filled with
/// many props and its camera on the high view, where nearly every prop is in sight.</summary>
static class BenchWorld
{
    public const string SceneName = "BenchSandbox";

    public static World Create(int props, string dataFolder, Log log)
    {
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(dataFolder), log) { Audio = new NullAudioDevice(log, "benchmark") });
        world.Scenes.Register(SceneName, 100, w => SandboxScene.Build(w, props));
        world.Scenes.LoadImmediately(SceneName);
        var camera = world.FindFirst<SandboxCamera>()!;
        while (camera.Current != SandboxCamera.View.Overview) camera.NextView();
        return world;
    }
}
