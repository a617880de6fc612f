using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Cameras;

public sealed partial class TouchDrag
{
    /// <summary>The lever's fixed yaw in the cab, in degrees.</summary>
    const float LeverYaw = -41.264f;

    /// <summary>Lever angles, in degrees: the rest (idle) notch, and the angle of full throttle
    /// that the travel clamps to.</summary>
    const float IdleAngle = 9f, FullAngle = 48f, MaxAngle = 50f;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (TrainController.instance is not { } hud) return;
        if (!setAngleonce) SetFromThrottle(hud.Throttle);
        FollowCab();
        WriteThrottle(hud);
        Clamp();
    }

    /// <summary>On its first frame the lever takes the notch of the current throttle. Later
    /// tests overwrite earlier ones; 0.8 up to just below 1 matches none and leaves the lever as
    /// the scene placed it.</summary>
    void SetFromThrottle(float v)
    {
        double wide = v;
        if (v == 1f) Place(48f, 40f);
        if (wide > 0.6 && wide < 0.8) Place(38f, 30f);
        if (wide > 0.4 && wide < 0.6) Place(28f, 20f);
        if (wide > 0.2 && wide < 0.4) Place(18f, 10f);
        if (v > 0f && wide < 0.2) Place(15f, 15f);
        if (wide < 0.2) Place(12f, 12f);
        if (v == 0f) Place(9f, 9f);
        setAngleonce = true;
    }

    void Place(float pitch, float angle)
    {
        Transform.EulerAngles = new(pitch, LeverYaw, 0f);
        xangle = angle;
    }

    /// <summary>The lever turns with the cab it sits in.</summary>
    void FollowCab()
    {
        if (MoveWithTrain.instance?.target is not { } cab) return;
        var own = Transform.EulerAngles;
        var turn = cab.EulerAngles;
        Transform.EulerAngles = new(own.X, turn.Y, turn.Z);
    }

    /// <summary>The lever's angle sets the throttle in steps; between the steps it writes nothing.</summary>
    void WriteThrottle(TrainController hud)
    {
        float? value = xangle switch
        {
            > 40f => 1f,
            > 30f and < 40f => 0.8f,
            > 20f and < 30f => 0.6f,
            > 15f and < 20f => 0.4f,
            > 12f and < 15f => 0.2f,
            <= 10f => 0f,
            _ => null,
        };
        if (value is { } throttleValue) hud.scrollbar.Value = throttleValue;
    }

    void Clamp()
    {
        if (xangle > MaxAngle)
        {
            xangle = MaxAngle;
            Transform.EulerAngles = new(FullAngle, LeverYaw, 0f);
        }
        else if (xangle < IdleAngle)
        {
            xangle = IdleAngle;
            Transform.EulerAngles = new(IdleAngle, LeverYaw, 0f);
        }
    }

    /// <summary>Dragging the lever turns it about its own x axis with the pointer's vertical
    /// movement; the angle read before the turn counts until the next drag frame.</summary>
    protected override void OnPointerDrag()
    {
        xangle = Transform.EulerAngles.X;
        if (xangle < 0f || xangle > MaxAngle) return;
        float pointerY = World.GetSystem<InputSystem>()?.GetAxis("Mouse Y") ?? 0f;
        Transform.Rotate(new(pointerY * rotspeed * Time.DeltaTime, 0f, 0f), Space.Self);
    }

    /// <summary>The cab's stop button: brakes and sends the lever back to idle.</summary>
    public void StopBtnPress()
    {
        if (Stop is not null) Tweens.MoveLocal(Stop, Axes.Y, -0.013f, 0.1f);
        if (TrainController.instance is { } hud) hud.isBraking = true;
        if (throttle is not null) Tweens.RotateLocal(throttle, Axes.X, IdleAngle, 1f);
        xangle = IdleAngle;
    }

    public void StopBtnRelease()
    {
        if (Stop is not null) Tweens.MoveLocal(Stop, Axes.Y, -0.0119f, 0.1f);
        if (TrainController.instance is { } hud) hud.isBraking = false;
    }
}
