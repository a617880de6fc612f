using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving;

public sealed partial class WheelManager
{
    /// <summary>Spin cap of a driving wheel, in radians per second.</summary>
    public const float MaxSpin = 80f;
    const float BrakeDrag = 3f, PanicDrag = 10f;

    protected override void Start() => Body.MaxAngularVelocity = MaxSpin;

    protected override void Update()
    {
        if (TrainManager.instance is { isDummyAI: true }) return;
        var body = Body;
        if (TrainController.instance is { isPanicBrakes: true })
            body.Drag = VectorMath.Lerp(body.Drag, PanicDrag, Time.DeltaTime * dragspeed * 2f);
        RunSpeed();
    }

    /// <summary>The brake step alone: the drag heads for 3 while the brake is held and drops to 0
    /// the moment it is released.</summary>
    public void RunSpeed()
    {
        var body = Body;
        body.Drag = TrainController.instance is { isBraking: true }
            ? VectorMath.Lerp(body.Drag, BrakeDrag, Time.DeltaTime * dragspeed)
            : 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == "Ground") DebugLog($"Wheel '{Name}' touches the ground");
    }
}
