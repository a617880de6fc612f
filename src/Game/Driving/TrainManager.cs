using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>
/// The player's locomotive body: turns the throttle into wheel torque and body drag, reads the
/// speed and the distances, runs the per-level scripted animals and vehicles, and receives the
/// train's trigger and collision events.
/// </summary>
public sealed partial class TrainManager : GameBehaviour
{
    public static TrainManager? instance;

    /// <summary>The driving wheels; element 0 is the reference wheel for speed and stop tests.</summary>
    public RailBody[] wheelBody = [];
    /// <summary>Throttle value applied to the wheels, 0..1.</summary>
    public float speedSlider;
    /// <summary>Straight-line distance in scene units from the start position.</summary>
    public float dist;
    public Vector3 startPos;
    public SceneObject? Light;
    public SceneObject? BloodEffect;
    public bool isReverse;
    public SceneObject? RevCam;
    public bool isDummyAI;
    public SceneObject? Signal;
    public bool ShowSignal;
    public bool onlyonce;
    /// <summary>Remaining health, 1 when new.</summary>
    public float Shield = 1;
    /// <summary>Hits and experience penalties this run (a missed horn zone is a penalty); a
    /// completion with none is a clean run.</summary>
    public int Faults;
    public Image? DamgeRED_BAR;
    public SceneObject? slowText;
    public SceneObject? Damage_per;
    public SceneObject? OverSpeeding_TEXT;
    public bool SPEED_TRIGGER, SPEED_TRIGGER2, SPEED_TRIGGER3;
    public SceneObject? OverSpeedColider;
    public SceneObject? maincam;
    public SceneObject? Sensor;
    public SceneObject? Crane;
    /// <summary>Speed in km/h at or above which a confirmed over-speed fails the level.</summary>
    public int FallSpeed;
    public SceneObject? l4Camera_Station;
    public SceneObject? l4Door_Btn, l4Door_Btn2;
    public SceneObject? SheepGroup, SheepGroup2;
    public SceneObject? Public, Public2;
    public SceneObject? l4Camera_Station2;
    public SceneObject? EndStation;
    public Animator? Anim, Anim2, Anim3, Anim4, Anim5, Anim6;
    public SceneObject? station1, station2;
    public SceneObject? EndCam;
    public SceneObject? exitpublic, exitpublic2, exitpublic3, exitpublic4;
    public SceneObject? ExitPath;
    /// <summary>Time bonus in coins, written at level completion.</summary>
    public int Time_Bonus;
    /// <summary>The train is inside a horn zone's 4-second window.</summary>
    public bool SignalHorn;
    /// <summary>Displayed speed in km/h.</summary>
    public int speed;
    /// <summary>The limit whose check is armed.</summary>
    public int Tprev = 65;
    /// <summary>The current speed limit.</summary>
    public int CurrentSL;
    public SceneObject? _blastEffect;
    public SceneObject? Car1, Car2;

    protected override void Awake() => instance = this;
}
