using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

/// <summary>
/// One run of the game for the menu tests: a world with storage in a temporary data folder,
/// physics, input, UI events and the build list (menu, twenty empty levels, garage, map), the
/// profile and audio objects made with the first scene, and fakes for the clock, the browser and
/// the sound switch. <see cref="Restart"/> ends the run and starts another on the same folder.
/// </summary>
sealed class MenuWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly string root;
    readonly bool ownsFolder;

    public MenuWorld() : this(Path.Combine(Path.GetTempPath(), "traingame-menus-" + Guid.NewGuid().ToString("N")), ownsFolder: true) { }

    MenuWorld(string root, bool ownsFolder)
    {
        this.root = root;
        this.ownsFolder = ownsFolder;
        MenuStatics.Reset();
        MenuScene.EnsureSingletons = MakeSingletons;
        SoundSwitch.TurnOn = () => SoundCalls.Add("ON");
        SoundSwitch.TurnOff = () => SoundCalls.Add("OFF");
        World = new World(Log);
        World.Platform.Clock = Clock;
        World.Platform.WebOpener = Web;
        Prefs = World.AddSystem(new PreferenceStore(new Engine.Storage.DataFolder(Path.Combine(root, "data")), Log));
        World.AddSystem(new PhysicsWorld());
        World.AddSystem(new InputSystem(Input));
        World.AddSystem(new UiEventSystem());
        World.Scenes.Register(SceneNames.Menu, 0, MenuScene.Build);
        for (int n = 1; n <= SceneNames.LevelCount; n++) World.Scenes.Register(SceneNames.Level(n), n, _ => { });
        World.Scenes.Register(SceneNames.Upgrade, SceneNames.UpgradeIndex, UpgradeScene.Build);
        World.Scenes.Register(SceneNames.LevelSelection, SceneNames.LevelSelectionIndex, LevelSelectionScene.Build);
    }

    public Log Log { get; } = new();
    public World World { get; }
    public PreferenceStore Prefs { get; }
    public ManualClock Clock { get; } = new(new DateTime(2024, 6, 1, 12, 0, 0).Ticks);
    public RecordingWebOpener Web { get; } = new();
    public ScriptedInputSource Input { get; } = new();
    public List<string> SoundCalls { get; } = [];
    public string DataFolderPath => Path.Combine(root, "data");

    public GameManager Profile => GameManager.instance ?? throw new InvalidOperationException("no profile yet");
    public SoundManager Sounds => SoundManager.instance ?? throw new InvalidOperationException("no audio manager yet");

    /// <summary>Clicks played on the audio manager's button source.</summary>
    public int Clicks => Sounds.BTN_CLICKSRC.OneShotCount;

    /// <summary>Loads <paramref name="scene"/> now and runs its first frame.</summary>
    public MenuWorld Open(string scene)
    {
        World.Scenes.LoadImmediately(scene);
        Frames(1);
        return this;
    }

    /// <summary>Loads <paramref name="scene"/> at the end of a frame, as a button would.</summary>
    public MenuWorld Goto(string scene)
    {
        World.Scenes.LoadScene(scene);
        Frames(2);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Frame(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public void Click(string button) => Assert.True(UiTestDriver.Click(World, button), $"'{button}' is not interactable");

    public SceneObject Object(string name) => World.FindAllNamed(name).FirstOrDefault() ?? throw new InvalidOperationException($"no object named '{name}'");

    /// <summary>Ends this run (the store is saved, as at exit) and starts a new one on the same
    /// data folder, with the process-wide state of a fresh start.</summary>
    public MenuWorld Restart()
    {
        Prefs.Save();
        return new MenuWorld(root, ownsFolder: false);
    }

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(root)) Directory.Delete(root, recursive: true);
        MenuStatics.Reset();
    }

    /// <summary>What the game's own start-up helper makes: the profile and the audio manager
    /// with the sources and clips the menus play.</summary>
    static void MakeSingletons(World world)
    {
        if (GameManager.instance is null) world.Create("GameManager").AddComponent<GameManager>();
        if (SoundManager.instance is not null) return;
        var holder = world.Create("SoundManager");
        var sounds = holder.AddComponent<SoundManager>();
        var clip = new AudioClip("tick", new float[2205], 22050);
        sounds.BTN_CLICK = sounds.T_ANIM = sounds.Whoosh = sounds.BuySound = clip;
        sounds.BTN_CLICKSRC = world.Create("ClickSource", holder.Transform).AddComponent<AudioSource>();
        sounds.TANIMSRC = world.Create("AnimationSource", holder.Transform).AddComponent<AudioSource>();
        SoundManager.instance = sounds;
        world.DontDestroyOnLoad(holder);
    }
}
