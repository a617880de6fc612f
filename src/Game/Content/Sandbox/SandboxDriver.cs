using System.Globalization;
using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// Drives the sandbox train from the keyboard (W/S or Up/Down throttle, Space brake, R reverse),
/// a gamepad (triggers or left stick, South brake, West reverse) and the HUD (throttle lever,
/// brake and reverse buttons): wheel torque from the throttle, brake drag, and the readouts, the
/// smoke and the engine and brake sounds that follow the train.
/// </summary>
public sealed class SandboxDriver : GameBehaviour
{
    /// <summary>Throttle change per second of game time while a throttle key is held.</summary>
    public const float ThrottleRate = 0.5f;

    /// <summary>Throttle at the start, so the train is on its way in the first seconds.</summary>
    public const float StartThrottle = 0.35f;

    /// <summary>Torque on each driven axle at full throttle: with the train's 67 mass units on
    /// three 0.6-unit wheels it gives 1.6 units/s² from rest.</summary>
    public const float FullTorque = 21.4f;

    /// <summary>Drag of every part while rolling and while braking, per second.</summary>
    public const float RollingDrag = 0.06f, BrakeDrag = 1f;

    /// <summary>Below this speed a braking train stops dead, in scene units per second.</summary>
    const float StopSpeed = 0.3f;

    const float KmhPerUnit = 3.6f;

    internal SandboxTrainParts Train = null!;
    internal SandboxHud Hud = null!;
    internal SandboxSounds Sounds = null!;
    InputSystem? input;
    bool brakeButtonHeld;

    public bool Reversing { get; private set; }
    public bool Braking { get; private set; }

    /// <summary>Distance run since the start, in scene units (metres on the readout).</summary>
    public float Odometer { get; private set; }

    protected override void Start()
    {
        input = World.GetSystem<InputSystem>();
        Hud.Brake.OnPress.AddListener(() => brakeButtonHeld = true);
        Hud.Brake.OnRelease.AddListener(() => brakeButtonHeld = false);
        Hud.Reverse.OnClick.AddListener(ToggleReverse);
        Hud.Throttle.SetValueWithoutNotify(StartThrottle);
    }

    public void ToggleReverse()
    {
        Reversing = !Reversing;
        Sounds.Click();
    }

    protected override void Update()
    {
        ReadControls();
        float throttle = Hud.Throttle.Value;
        float torque = Braking ? 0f : throttle * FullTorque * (Reversing ? -1f : 1f);
        foreach (var axle in Train.DrivenAxles) axle.AddRelativeTorque(new Vector3(torque, 0, 0));
        foreach (var part in Train.Parts) part.Drag = Braking ? BrakeDrag : RollingDrag;
        var vehicle = Train.Vehicle;
        if (Braking && MathF.Abs(vehicle.Speed) < StopSpeed) vehicle.Speed = 0;
        Odometer += MathF.Abs(vehicle.Speed) * Time.DeltaTime;
        ShowReadouts(throttle, vehicle.Speed);
        FollowWithEffects(throttle, vehicle.Speed);
    }

    void ReadControls()
    {
        float push = 0;
        bool brakeKey = false;
        if (input is { } i)
        {
            if (i.GetKey(Key.W) || i.GetKey(Key.Up)) push += 1;
            if (i.GetKey(Key.S) || i.GetKey(Key.Down)) push -= 1;
            push += i.RightTrigger - i.LeftTrigger + i.LeftStick.Y;
            brakeKey = i.GetKey(Key.Space) || i.GetGamepadButton(GamepadButtons.South);
            if (i.GetKeyDown(Key.R) || i.GetGamepadButtonDown(GamepadButtons.West)) ToggleReverse();
        }
        // Held keys move the lever without a click per frame.
        if (push != 0) Hud.Throttle.SetValueWithoutNotify(Hud.Throttle.Value + Math.Clamp(push, -1f, 1f) * ThrottleRate * Time.DeltaTime);
        Braking = brakeButtonHeld || brakeKey;
    }

    void ShowReadouts(float throttle, float speed)
    {
        var culture = CultureInfo.InvariantCulture;
        int kmh = (int)(MathF.Abs(speed) * KmhPerUnit);
        Hud.SpeedLabel.Value = string.Format(culture, "<size=52><b>{0}</b></size> km/h", kmh);
        string motion = Braking ? "<color=#ff8a65>Braking</color>" : Reversing ? "<color=#ffd54a>Reverse</color>" : "Forward";
        Hud.StateLabel.Value = string.Format(culture, "{0} · {1:0.0} m", motion, Odometer);
        Hud.ThrottleLabel.Value = string.Format(culture, "Throttle {0:0} %", throttle * 100);
        Hud.ThrottleFill.FillAmount = throttle;
    }

    void FollowWithEffects(float throttle, float speed)
    {
        // Paused: the pause switch holds the loops; nothing here may start them again.
        if (Time.TimeScale == 0) return;
        var engine = Sounds.Engine;
        bool moving = MathF.Abs(speed) > 0.5f;
        var clip = moving ? Sounds.Bank.EngineSlow : Sounds.Bank.EngineIdle;
        if (engine.Clip != clip)
        {
            engine.Clip = clip;
            engine.Pitch = moving ? 1f : SandboxSounds.EngineIdlePitch;
            engine.Play();
        }
        if (moving) engine.Pitch = 0.7f + MathF.Abs(speed) / SandboxTrain.TopSpeed * 1.1f;
        engine.Volume = 0.35f + 0.4f * throttle;

        bool squeal = Braking && moving;
        if (squeal && !Sounds.Brake.IsPlaying) Sounds.Brake.Play();
        else if (!squeal && Sounds.Brake.IsPlaying) Sounds.Brake.Stop();

        Train.Smoke.RateOverTime = 8f + 40f * throttle * (Braking ? 0.2f : 1f);
    }
}
