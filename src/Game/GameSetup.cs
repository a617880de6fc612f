using TrainGame.Engine.Audio;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Sandbox;
using TrainGame.Game.State;

using TrainGame.Game.Content;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Menus;
using TrainGame.Game.Replays;
using TrainGame.Game.Content.Replays;

namespace TrainGame.Game;

/// <summary>
/// The composition root, shared by the program and the tests: a world with every system the
/// game uses, the shared sky, and the scenes of the build under their names and build indexes
/// (the menu at 0, level N at N, then the garage, the level map and the sandbox).
/// </summary>
public static class GameSetup
{
    /// <summary>The sky's "_Exposure" on an ordinary day, as the game's weather rules write it.</summary>
    public const float DayExposure = 0.5f;

    static readonly Color Zenith = new(0.2f, 0.44f, 0.83f), Horizon = new(0.76f, 0.85f, 0.94f);

    /// <summary>The scenes of the build, by build index.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = BuildList();

    public static bool IsInBuild(string sceneName) => Scenes.Any(s => s.Name == sceneName);

    /// <summary>
    /// A world ready to load its first scene. Systems take part in each frame in the order added:
    /// input first (its snapshot starts the frame), the level-run recorder (which keeps it) and the
    /// replay director, physics, UI events (after the physics steps,
    /// with the physics picker for presses off the UI), tweens, audio, the render settings, and the
    /// preference store last, so it persists whatever the frame changed. A new world is a new run:
    /// the run-wide state of the game (profile singleton, unlocked level) starts afresh.
    /// </summary>
    public static World CreateWorld(GameSetupOptions options)
    {
        var log = options.Log;
        var world = new World(log) { Platform = options.Platform };
        world.AddSystem(new InputSystem(options.Input));
        world.AddSystem(new LevelRunRecorder(new ReplayLibrary(options.Data, log), options.Autopilot));
        world.AddSystem(new ReplayDirector(options.WatcherInput ?? options.Input, log, scene => LevelScenes.PlanTextOf(world, scene), ReplayBar.Build));
        var physics = world.AddSystem(new PhysicsWorld());
        world.AddSystem(new UiEventSystem { Picker = physics });
        world.Tweens();
        world.AddSystem(new AudioSystem(options.Audio ?? new NullAudioDevice(log)));
        var render = RenderSettings.Of(world);
        render.Skybox = new SkyMaterial(Zenith, Horizon) { ReferenceExposure = DayExposure };
        render.Skybox.SetFloat(SkyMaterial.ExposureProperty, DayExposure);
        world.AddSystem(new PreferenceStore(options.Data, log));
        foreach (var scene in Scenes) world.Scenes.Register(scene.Name, scene.BuildIndex, scene.Build);
        PlayerLines.AddTo(world, options.Data);
        StartRun(world);
        world.Scenes.SceneLoaded += _ => world.Build(() => SaveProblemNotice.Build(world));
        world.Scenes.SceneLoaded += name => AddAutopilot(world, name, options.Autopilot);
        return world;
    }

    /// <summary>The autopilot drives a level when asked to, and a replay of a run it drove.</summary>
    static void AddAutopilot(World world, string sceneName, bool asked)
    {
        bool drives = world.GetSystem<ReplayDirector>() is { IsPlaying: true } replay ? replay.ReplayByAutopilot : asked;
        if (!drives || !SceneNames.IsLevel(sceneName)) return;
        world.Build(() => world.Create("Autopilot").AddComponent<Autopilot.Autopilot>());
    }

    static void StartRun(World world)
    {
        MenuScene.EnsureSingletons = GameSingletons.Ensure;
        UpgradeScene.LocomotiveModel = ShowroomLocomotive.Build;
        SoundSwitch.TurnOn = () => SoundManager.instance?.ON();
        SoundSwitch.TurnOff = () => SoundManager.instance?.OFF();
        GameStatics.Reset();
        GameManager.FindAny = world.FindFirst<GameManager>;
    }

    static List<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition> { new(SceneNames.Menu, 0, MenuScene.Build) };
        for (int n = 1; n <= SceneNames.LevelCount; n++)
        {
            int level = n;
            list.Add(new(SceneNames.Level(n), n, w => LevelScenes.Build(w, level)));
        }
        // A run that opens on the garage or the map (--scene) gets the profile and the audio
        // singleton just as the first scene would have made them.
        list.Add(new(SceneNames.Upgrade, SceneNames.UpgradeIndex, w => { GameSingletons.Ensure(w); UpgradeScene.Build(w); }));
        list.Add(new(SceneNames.LevelSelection, SceneNames.LevelSelectionIndex, w => { GameSingletons.Ensure(w); LevelSelectionScene.Build(w); }));
        list.Add(new(SceneNames.Sandbox, SceneNames.SandboxIndex, SandboxScene.Build));
        return list;
    }
}
