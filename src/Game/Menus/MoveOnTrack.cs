using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// A train that runs along its track by itself, driven by wheel torque and a negative drag, and
/// halts at the first box marker it reaches. On the level map it also flies the camera to the
/// highest unlocked level, removes the lock marks of the levels already open and opens the
/// connector lines of the cards; in a level it is a scripted train started by a trigger.
/// </summary>
public sealed partial class MoveOnTrack : GameBehaviour
{
    /// <summary>Torque about each wheel's axle added every frame, in newton-metres.</summary>
    public const float WheelTorque = 10000f;

    /// <summary>The component that started last; the map cards reach the map through it.</summary>
    public static MoveOnTrack? instance;

    public SceneObject? Player;
    /// <summary>Destroyed when the train runs into a "Destroy" trigger.</summary>
    public SceneObject? This_Train;
    public SceneObject? BOGI;
    public SceneObject? TrainTemplate;
    public SceneObject[] Box = [];
    /// <summary>Lock marks of levels 2 to 20: element j belongs to level j + 2.</summary>
    public SceneObject[] LockedLevelImages = [];
    /// <summary>Unlock animations of levels 2 to 20 (an animator each, started by enabling it).</summary>
    public SceneObject[] UnlockedLocImg = [];
    /// <summary>Connector lines, element j for level j + 1; each opens by the x scale of its two children.</summary>
    public SceneObject[] Line_Group = [];
    public PhysicsBody[] wheelBody = [];
    /// <summary>Index of the connector line opened by the last tap on a place.</summary>
    public int tempAnim;
    /// <summary>The box marker at which the train halted last.</summary>
    public SceneObject? CurrentBox;
    /// <summary>The map camera, moved by its local position.</summary>
    public SceneObject? LevelSelectionCamera;
    /// <summary>Set in the scene: no negative drag on the level map.</summary>
    public bool stop;

    PhysicsBody Body => GetComponent<PhysicsBody>()
        ?? throw new InvalidOperationException($"MoveOnTrack on '{SceneObject.Path}' needs a body on its object");

    protected override void Awake()
    {
        if (ActiveSceneName.Contains(SceneNames.LevelSelection, StringComparison.Ordinal)) SetUpMap();
    }

    protected override void Start()
    {
        instance = this;
        if (ActiveSceneName == SceneNames.LevelSelection) Body.Drag = -1f;
    }

    protected override void Update()
    {
        UpdateWheelAcceleration();
        var body = Body;
        body.Drag = ActiveSceneName == "Level3" ? -0.7f : -0.5f;
        if (ActiveSceneName == SceneNames.LevelSelection) body.Drag = stop ? 0f : -1.5f;
    }

    public void UpdateWheelAcceleration()
    {
        foreach (var wheel in wheelBody) wheel.AddRelativeTorque(new Vector3(WheelTorque, 0, 0));
    }

    /// <summary>A push of the wheels; bound in the scene.</summary>
    public void RunDummyTrain()
    {
        foreach (var wheel in wheelBody) wheel.AddRelativeTorque(new Vector3(400, 0, 0));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name.Contains("Destroy", StringComparison.Ordinal) && This_Train is not null) Destroy(This_Train);
        if (other.CompareTag("Box"))
        {
            Body.IsKinematic = true;
            CurrentBox = other.SceneObject;
            DebugLog("TRIGGERED_MT");
        }
    }

    /// <summary>Untags the box the train halted at; bound in the scene.</summary>
    public void Delayinactive()
    {
        DebugLog("Position LC Saved");
        if (CurrentBox is not null) CurrentBox.Tag = "Untagged";
    }
}
