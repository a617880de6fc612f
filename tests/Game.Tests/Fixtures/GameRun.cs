using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Tweening;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>
/// One run of the game in a test: a world with physics, input, and the preference store in a
/// data folder of its own; the build list of the real game (Menu 0, Level1 to Level20 at 1 to
/// 20, Upgrade, LevelSelection). The first scene loaded creates the profile and the audio
/// singleton. Frames are 1/60 s.
/// </summary>
sealed class GameRun : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly TempDataDir data;
    bool ownsData = true;

    public GameRun(TempDataDir? data = null)
    {
        GameStatics.Reset();
        this.data = data ?? new TempDataDir();
        World = new World();
        World.AddSystem(new PhysicsWorld());
        // Added up front as the program does: a system first asked for inside a physics
        // callback would join the world's system list while the world walks it.
        World.Tweens();
        Input = new ScriptedInputSource();
        World.AddSystem(new InputSystem(Input));
        Prefs = World.AddSystem(new PreferenceStore(new TrainGame.Engine.Storage.DataFolder(this.data.Path), World.Log));
        GameManager.FindAny = () => World.FindFirst<GameManager>();
        World.Scenes.Register(SceneNames.Menu, 0, BuildMenu);
        for (int n = 1; n <= SceneNames.LevelCount; n++) World.Scenes.Register(SceneNames.Level(n), n, BuildLevel);
        World.Scenes.Register(SceneNames.Upgrade, SceneNames.UpgradeIndex, BuildMenu);
        World.Scenes.Register(SceneNames.LevelSelection, SceneNames.LevelSelectionIndex, BuildMenu);
    }

    public World World { get; }
    public PreferenceStore Prefs { get; }
    public ScriptedInputSource Input { get; }
    public TempDataDir Data => data;

    /// <summary>The level scene built last.</summary>
    public LevelScene Level { get; private set; } = null!;

    /// <summary>Runs after each level scene is built, inside the build: set scene fields here.</summary>
    public Action<LevelScene>? SetUpLevel { get; set; }

    public GameManager Profile => GameManager.instance ?? throw new InvalidOperationException("no profile");
    public SoundManager Sounds => SoundManager.instance ?? throw new InvalidOperationException("no audio singleton");

    /// <summary>A run that starts in <paramref name="scene"/> and has run one frame.</summary>
    public static GameRun StartIn(string scene, Action<LevelScene>? setUp = null, TempDataDir? data = null)
    {
        var run = new GameRun(data) { SetUpLevel = setUp };
        run.World.Scenes.LoadImmediately(scene);
        run.Frames(1);
        return run;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Frame(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Quits and starts the game again over the same data folder.</summary>
    public GameRun Restart(string scene)
    {
        Prefs.Save();
        ownsData = false;
        return StartIn(scene, SetUpLevel, data);
    }

    void BuildMenu(World world)
    {
        CreatePersistentObjectsOnce(world);
        MenuScene.Build(world);
    }

    void BuildLevel(World world)
    {
        CreatePersistentObjectsOnce(world);
        Level = new LevelScene(world);
        SetUpLevel?.Invoke(Level);
    }

    static void CreatePersistentObjectsOnce(World world)
    {
        if (world.SurvivorRoots.Count == 0) PersistentObjects.Create(world);
    }

    public void Dispose()
    {
        if (ownsData) data.Dispose();
    }
}
