using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Cameras;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Content.Fixtures;

/// <summary>
/// A headless world with the systems a level needs (physics, preferences in a temporary folder,
/// scripted input, UI events, silent audio) and one level scene registered from a plan file, with
/// the game's statics reset first. Frames are 1/60 s.
/// </summary>
sealed class LevelWorld : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("traingame-content-").FullName;

    /// <summary>The first level, from its shipped plan or the test plan.</summary>
    public static LevelWorld FirstLesson(int locomotive = 0) => new(null, locomotive: locomotive);

    public LevelWorld(string? planPath, string sceneName = "Level1", int buildIndex = 1, int locomotive = 0, BuildBudget? budget = null)
    {
        planPath ??= FirstLessonPlan.Path(folder);
        ResetStatics();
        GameEnums.i_CurrentTrainSelected = locomotive;
        Log = new Log();
        World = new World(Log);
        World.AddSystem(new PhysicsWorld());
        World.AddSystem(new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName), Log));
        Input = new ScriptedInputSource();
        World.AddSystem(new InputSystem(Input));
        World.AddSystem(new UiEventSystem());
        World.AddSystem(new AudioSystem(new NullAudioDevice(Log)));
        World.Scenes.Register(sceneName, buildIndex, w => Built = LevelScenes.BuildFile(w, planPath, budget));
        World.Scenes.LoadImmediately(sceneName);
    }

    public World World { get; }
    public Log Log { get; }
    public ScriptedInputSource Input { get; }
    public BuiltLevel? Built { get; private set; }

    /// <summary>The folder the world keeps its files in, removed afterwards.</summary>
    public string Folder => folder;

    /// <summary>Ends the platform intro at once, as closing the doors does, and shows the HUD.</summary>
    public void SkipIntro()
    {
        if (World.Find("IntroCamera") is { } intro) World.DestroyImmediate(intro);
        Built?.Hud.GameUI.SetActive(true);
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.Frame(1f / 60f);
    }

    /// <summary>Every static the game's components publish themselves in, back to a fresh run.</summary>
    public static void ResetStatics() => GameStatics.Reset();

    public void Dispose()
    {
        ResetStatics();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
