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

    /// <summary>Lever angles, in degrees, of the throttle values 0, 0.2, 0.4, 0.6, 0.8 and 1: the
    /// notches the keyboard moves the lever between, each inside the band that reads its value.</summary>
    public static readonly float[] Notches = [9f, 13.5f, 17.5f, 25f, 35f, 45f];

    /// <summary>The throttle as the lever last saw it, and what the lever read then: the lever
    /// writes the throttle only when its own reading changes, so a throttle set elsewhere (the
    /// HUD's lever, the keys) is never overwritten by a lever that was not touched.</summary>
    float? seenThrottle, ownReading;

    protected override void Update()
    {
        if (TrainController.instance is not { } hud) return;
        // One throttle, two levers: a value set elsewhere, also while the cab was out of view,
        // moves this lever to it.
        bool followed = hud.Throttle != seenThrottle;
        if (followed) FollowThrottle(hud.Throttle);
        FollowCab();
        if (!followed) WriteThrottle(hud);
        Clamp();
        setAngleonce = true;
    }

    /// <summary>Tilts the lever to where <paramref name="throttle"/> stands between the notches.</summary>
    void FollowThrottle(float throttle)
    {
        float at = Math.Clamp(throttle, 0f, 1f) * (Notches.Length - 1);
        int below = Math.Min((int)at, Notches.Length - 2);
        float pitch = Notches[below] + (Notches[below + 1] - Notches[below]) * (at - below);
        Transform.EulerAngles = new(pitch, LeverYaw, 0f);
        xangle = pitch;
        seenThrottle = throttle;
        ownReading = Reading(pitch);
    }

    /// <summary>The lever turns with the cab it sits in.</summary>
    void FollowCab()
    {
        if (MoveWithTrain.instance?.target is not { } cab) return;
        var own = Transform.EulerAngles;
        var turn = cab.EulerAngles;
        Transform.EulerAngles = new(own.X, turn.Y, turn.Z);
    }

    /// <summary>The lever's angle sets the throttle in steps, when the lever has been moved to
    /// another step; between the steps it writes nothing.</summary>
    void WriteThrottle(TrainController hud)
    {
        if (Reading(xangle) is not { } value || value == ownReading) return;
        hud.scrollbar.Value = value;
        ownReading = value;
        seenThrottle = hud.Throttle;
    }

    static float? Reading(float angle) => angle switch
    {
        > 40f => 1f,
        > 30f and < 40f => 0.8f,
        > 20f and < 30f => 0.6f,
        > 15f and < 20f => 0.4f,
        > 12f and < 15f => 0.2f,
        <= 10f => 0f,
        _ => null,
    };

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
