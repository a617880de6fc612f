using System.Numerics;
using System.Reflection;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.Level;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Collisions.Fixtures;

/// <summary>
/// A level reduced to what collisions touch: the profile, the audio singleton, a HUD with every
/// field set, a level manager, a straight line along +z and the player's train on it (body, one
/// wheel, one carriage named "Bogi1"), with blast and blood templates and the damage bar.
/// The train body's box reaches 5 units ahead of its lead point; the carriage spans 9 to 19 behind.
/// Stepped one 0.02 s physics step per frame.
/// </summary>
internal sealed class CollisionScene : IDisposable
{
    public const float Step = 0.02f;
    public const float BodyHalfLength = 5f;
    public const float CarriageFront = 9f, CarriageRear = 19f;

    readonly string folder = Path.Combine(Path.GetTempPath(), "traingame-collisions-" + Guid.NewGuid().ToString("N"));

    public CollisionScene(float xp = 0.5f)
    {
        ResetStatics();
        World = new World();
        Vibration = new CameraShakeVibration();
        World.Platform.Vibration = Vibration;
        World.AddSystem(new PhysicsWorld());
        Prefs = World.AddSystem(new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName), World.Log));
        Prefs.SetFloat("XP", xp);
        World.Build(BuildScene);
        // The level scene's start publishes these two; the test scene never loads as a level.
        LevelManager.instance = Level;
        SoundManager.instance = Sounds;
    }

    public World World { get; }
    public PreferenceStore Prefs { get; }
    public CameraShakeVibration Vibration { get; }
    public GameManager Profile { get; private set; } = null!;
    public SoundManager Sounds { get; private set; } = null!;
    public TrainController Hud { get; private set; } = null!;
    public LevelManager Level { get; private set; } = null!;
    public TrainManager Train { get; private set; } = null!;
    public RailVehicle Vehicle { get; private set; } = null!;
    public TrackPiece Line { get; private set; } = null!;
    public SceneObject Carriage { get; private set; } = null!;
    public SceneObject Wheel { get; private set; } = null!;
    public Image DamageBar { get; private set; } = null!;
    public Text DamageText { get; private set; } = null!;
    public Text XpText { get; private set; } = null!;
    /// <summary>What the train body's object saw, one entry per collision, after the game's components ran.</summary>
    public HitLog Hits { get; private set; } = null!;

    /// <summary>Displayed speed in km/h the train holds: before every frame the readout is set to
    /// it and the train to half of it in units per second, whatever the throttle and brakes do.</summary>
    public int Readout { get; set; }

    /// <summary>The lead point's distance along the line.</summary>
    public float Lead => Vehicle.Distance;

    public string Reason => Hud.Whyfailed!.Value;
    public bool FailShown => Hud.LF_PopUp!.ActiveSelf;
    public float StoredXp => Prefs.GetFloat("XP");
    public int CrashSounds => Sounds.TrainCrashSource.OneShotCount;

    /// <summary>Copies of the blast template alive now.</summary>
    public List<SceneObject> Blasts => World.AllRoots.SelectMany(Descendants).Where(o => o.Name == "Blast(Clone)").ToList();

    /// <summary>Copies of the blood template alive now.</summary>
    public List<SceneObject> BloodSplashes => World.AllRoots.SelectMany(Descendants).Where(o => o.Name == "Blood(Clone)").ToList();

    public IEnumerable<LogLine> Errors => World.Log.Tail.Where(l => l.Level == LogLevel.Error);

    /// <summary>Puts the train's lead point <paramref name="lead"/> along the line, running at
    /// <paramref name="kmh"/> on the readout (half of it in units per second).</summary>
    public void Drive(float lead, int kmh)
    {
        Vehicle.Place(Line, lead);
        Readout = kmh;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Train.speed = Readout;
            Vehicle.Speed = Readout / 2f;
            World.Frame(Step);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Frames until <paramref name="done"/> holds; fails after <paramref name="limit"/>.</summary>
    public void FramesUntil(Func<bool> done, int limit = 1000)
    {
        for (int i = 0; i < limit && !done(); i++) Frames(1);
        Assert.True(done(), "the awaited moment never came");
    }

    /// <summary>A loose rock of <paramref name="mass"/> kg lying on the line at <paramref name="z"/>.</summary>
    public RigidBody Rock(float z, string name = "Rock", float mass = 200f)
    {
        var o = World.Create(name, new Vector3(0, 0.7f, z));
        o.Tag = "Obstacle";
        o.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 1.5f);
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>Runs until the engine has passed <paramref name="o"/> and the carriage has not
    /// reached it, then activates it: something that rolls or falls onto the line in the gap.</summary>
    public void AppearBehindEngine(SceneObject o)
    {
        o.SetActive(false);
        float z = o.Transform.Position.Z;
        FramesUntil(() => Lead - BodyHalfLength > z + 1f);
        Assert.True(Lead - CarriageFront < z - 1f, "the carriage already reached it");
        o.SetActive(true);
    }

    /// <summary>A solid box across the line at <paramref name="z"/>, at the body's height.</summary>
    public BoxCollider Block(string name, string tag, float z, float length = 1f)
    {
        var o = World.Create(name, new Vector3(0, 2, z));
        o.Tag = tag;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(3, 2, length);
        return box;
    }

    /// <summary>A block that moves by script (a path or a shuttle), so it has a kinematic body.</summary>
    public RigidBody MovingBlock(string name, string tag, float z)
    {
        var body = Block(name, tag, z).SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = 800f;
        return body;
    }

    /// <summary>An animal standing on the line: tag, an animator with the "Death" bool and a
    /// legacy "Death" clip.</summary>
    public SceneObject Animal(string tag, float z, bool trigger = false)
    {
        var box = Block("Animal", tag, z);
        box.IsTrigger = trigger;
        var animal = box.SceneObject;
        var controller = new AnimatorController("Animal");
        controller.AddParameter("Death", AnimatorParameterType.Bool);
        controller.DefaultState = controller.AddState("Idle", new AnimationClip("Idle", 1f, ClipWrap.Loop));
        animal.AddComponent<Animator>().Controller = controller;
        var clips = animal.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip("Death", 0.8f, ClipWrap.Once));
        return animal;
    }

    /// <summary>The crane of crossing scenes, with its animator running.</summary>
    public Animator AddCrane()
    {
        var crane = World.Create("Crane");
        Train.Crane = crane;
        return crane.AddComponent<Animator>();
    }

    public void Dispose()
    {
        ResetStatics();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    void BuildScene()
    {
        Profile = World.Create("GameManager").AddComponent<GameManager>();
        Sounds = BuildSounds();
        Hud = BuildHud();
        Level = World.Create("LevelManager").AddComponent<LevelManager>();
        Level.Players = World.Create("Players");
        for (int i = 0; i < GameManager.LocomotiveCount; i++) World.Create("Model" + i, Level.Players.Transform).SetActive(false);
        Line = World.Create("Line").AddComponent<TrackPiece>();
        Line.Curve = TrackCurve.Straight(Vector3.Zero, new Vector3(0, 0, 2000));
        World.Create("Ground", new Vector3(0, -0.55f, 1000)).AddComponent<BoxCollider>().Size = new Vector3(400, 1, 2200);
        BuildTrain();
    }

    SoundManager BuildSounds()
    {
        var root = World.Create("SoundManager");
        var sounds = root.AddComponent<SoundManager>();
        foreach (var field in PublicFields<SoundManager>())
        {
            if (field.FieldType == typeof(AudioSource))
                field.SetValue(sounds, World.Create(field.Name, root.Transform).AddComponent<AudioSource>());
            else if (field.FieldType == typeof(AudioClip))
                field.SetValue(sounds, new AudioClip(field.Name, new float[441], 22050));
        }
        return sounds;
    }

    /// <summary>Every HUD field set: objects, labels and widgets as their types say, the pop-ups hidden.</summary>
    TrainController BuildHud()
    {
        var root = World.Create("GameUI");
        var hud = root.AddComponent<TrainController>();
        foreach (var field in PublicFields<TrainController>())
        {
            if (field.GetValue(hud) is not null && field.FieldType != typeof(string)) continue;
            object? widget = field.FieldType switch
            {
                var t when t == typeof(SceneObject) => World.Create(field.Name, root.Transform),
                var t when t == typeof(Text) => World.Create(field.Name, root.Transform).AddComponent<Text>(),
                var t when t == typeof(Image) => World.Create(field.Name, root.Transform).AddComponent<Image>(),
                var t when t == typeof(Scrollbar) => World.Create(field.Name, root.Transform).AddComponent<Scrollbar>(),
                var t when t == typeof(Toggle) => World.Create(field.Name, root.Transform).AddComponent<Toggle>(),
                _ => null,
            };
            if (widget is not null) field.SetValue(hud, widget);
        }
        hud.GameUI = root;
        hud.LF_PopUp!.SetActive(false);
        hud.LC_PopUp!.SetActive(false);
        hud.PausePopUp!.SetActive(false);
        XpText = hud.Xp_text!.AddComponent<Text>();
        hud.Xp_text.SetActive(false);
        hud.ScrollFill!.AddComponent<Image>();
        return hud;
    }

    void BuildTrain()
    {
        var engine = World.Create("Engine");
        engine.Tag = "Engine";
        Vehicle = engine.AddComponent<RailVehicle>();
        var body = engine.AddComponent<RailBody>();
        body.Mass = 20000f;
        body.Height = 2f;
        engine.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2f, 2 * BodyHalfLength);
        Train = engine.AddComponent<TrainManager>();
        Hits = engine.AddComponent<HitLog>();

        Wheel = World.Create("Wheel", engine.Transform);
        var wheel = Wheel.AddComponent<RailBody>();
        wheel.Mass = 500f;
        wheel.WheelRadius = 0.5f;
        wheel.Height = 0.5f;
        wheel.MaxAngularVelocity = 80f;
        wheel.Offset = 3f;
        Wheel.AddComponent<SphereCollider>().Radius = 0.5f;
        Wheel.AddComponent<wheelAccident>();
        Train.wheelBody = [wheel];

        Carriage = World.Create("Bogi1", engine.Transform);
        var carriage = Carriage.AddComponent<RailBody>();
        carriage.Mass = 15000f;
        carriage.Height = 2f;
        carriage.Offset = (CarriageFront + CarriageRear) / 2;
        Carriage.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2f, CarriageRear - CarriageFront);
        Carriage.AddComponent<BogiCollision>();

        var bar = World.Create("DamageBar", Hud.GameUI!.Transform);
        DamageBar = bar.AddComponent<Image>();
        DamageBar.FillMethod = FillMethod.Horizontal;
        Train.DamgeRED_BAR = DamageBar;
        Train.Damage_per = World.Create("DamagePercent", Hud.GameUI.Transform);
        DamageText = Train.Damage_per.AddComponent<Text>();
        DamageText.Value = "Damage : 10";
        Train.EndStation = World.Create("EndStation", new Vector3(0, 0, 1900));
        Train._blastEffect = EffectTemplate("Blast");
        Train.BloodEffect = EffectTemplate("Blood");
    }

    /// <summary>An inactive object with a one-burst particle system, as the level keeps its effects.</summary>
    SceneObject EffectTemplate(string name)
    {
        var template = World.Create(name, new Vector3(0, -50, 0));
        var particles = template.AddComponent<ParticleSystem>();
        particles.Bursts = [new ParticleBurst(0f, 30)];
        particles.RateOverTime = 0;
        template.SetActive(false);
        return template;
    }

    static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        o.Transform.Children.SelectMany(c => Descendants(c.SceneObject)).Prepend(o);

    static IEnumerable<FieldInfo> PublicFields<T>() => typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

    static void ResetStatics() => GameStatics.Reset();
}

/// <summary>Records, for each collision of the train body, the other object and the health and
/// damage text the game left; it sits after <see cref="TrainManager"/> on the same object.</summary>
internal sealed class HitLog : Component
{
    public List<(string Other, float Shield, string DamageText, bool FailShown)> Entries { get; } = [];

    protected override void OnCollisionEnter(Collision collision)
    {
        var train = GetComponent<TrainManager>()!;
        Entries.Add((collision.SceneObject.Name, train.Shield, train.Damage_per?.GetComponent<Text>()?.Value ?? "",
            TrainController.instance?.LF_PopUp?.ActiveSelf ?? false));
    }
}
