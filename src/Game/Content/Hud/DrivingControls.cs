using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Driving;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The keyboard and the pad beside the on-screen controls, calling the same operations as the
/// HUD's buttons, with the keys and buttons the player bound (see <see cref="ControlBindings"/>):
/// the throttle keys step the throttle (held, it keeps moving) and the pad's triggers or left stick
/// move it smoothly, the brake is held, reverse flips the toggle, a turn is held, and horn, light,
/// camera and pause press their buttons; Escape always pauses, and while paused only the pause key,
/// Escape and the pad's East resume. It sits on the driving HUD, so it rests while the HUD is hidden
/// (the platform intro, a level's end). In the cab view the cab's lever holds the throttle, so
/// there the throttle keys move the lever from notch to notch instead.
/// </summary>
public sealed class DrivingControls : Component
{
    /// <summary>Throttle change of one key press, and per second while the key is held.</summary>
    public const float ThrottleStep = 0.02f, ThrottleRate = 0.45f;

    /// <summary>How long a throttle key is held before it starts moving by itself, in seconds.</summary>
    public const float RepeatDelay = 0.2f;

    /// <summary>Trigger or stick travel that still counts as resting.</summary>
    public const float PadDeadZone = 0.15f;

    static IReadOnlyList<float> LeverNotches => TouchDrag.Notches;

    /// <summary>Seconds between notches while a throttle key is held in the cab.</summary>
    const float NotchRepeat = 0.25f;

    TrainController hud = null!;
    TouchDrag? lever;
    Action brakePressed = Nothing, brakeReleased = Nothing, turnLeft = Nothing, turnRight = Nothing, turnNone = Nothing;
    Action horn = Nothing, light = Nothing, camera = Nothing, pause = Nothing, resume = Nothing;
    float heldFor, padHeldFor;

    static void Nothing() { }

    /// <summary>Puts the controls on <paramref name="hud"/>'s object, bound to its operations.</summary>
    public static DrivingControls AddTo(TrainController hud, TouchDrag? lever)
    {
        var log = hud.World.Log;
        var keys = hud.SceneObject.AddComponent<DrivingControls>();
        keys.hud = hud;
        keys.lever = lever;
        keys.brakePressed = MethodBinding.Call(hud, "BrakePressed", log);
        keys.brakeReleased = MethodBinding.Call(hud, "BrakeReleased", log);
        keys.turnLeft = MethodBinding.Call(hud, "TurnLeft", log);
        keys.turnRight = MethodBinding.Call(hud, "TurnRight", log);
        keys.turnNone = MethodBinding.Call(hud, "TurnNone", log);
        keys.horn = MethodBinding.Call(hud, "horn", log);
        keys.light = MethodBinding.Call(hud, "LightCheck", log);
        keys.camera = MethodBinding.Call(hud, "CameraCheck", log);
        keys.pause = MethodBinding.Call(hud, "OnClick", "PauseBtn", log);
        keys.resume = MethodBinding.Call(hud, "OnClick", "pResume", log);
        return keys;
    }

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        var bind = PlayerSettingsStore.CurrentIn(World).Controls;
        bool paused = hud.PausePopUp is { ActiveSelf: true };
        if (paused)
        {
            if (bind.Pressed(input, ControlAction.Pause) || input.GetGamepadButtonDown(GamepadButtons.East))
            {
                input.Consume(GamepadButtons.East);
                resume();
            }
            return;
        }
        if (bind.Pressed(input, ControlAction.Pause))
        {
            pause();
            return;
        }
        Throttle(input, bind);
        PadThrottle(input);
        if (bind.Pressed(input, ControlAction.Brake)) brakePressed();
        if (bind.Released(input, ControlAction.Brake)) brakeReleased();
        if (bind.Pressed(input, ControlAction.Reverse) && hud.Rev_DriveBtn is { } gear) gear.IsOn = !gear.IsOn;
        Turns(input, bind);
        if (bind.Pressed(input, ControlAction.Horn)) horn();
        if (bind.Pressed(input, ControlAction.Light)) light();
        if (bind.Pressed(input, ControlAction.Camera)) camera();
    }

    void Throttle(InputSystem input, ControlBindings bind)
    {
        int direction = (bind.Held(input, ControlAction.ThrottleUp) ? 1 : 0) - (bind.Held(input, ControlAction.ThrottleDown) ? 1 : 0);
        if (direction == 0)
        {
            heldFor = 0;
            return;
        }
        bool pressed = bind.Pressed(input, ControlAction.ThrottleUp) || bind.Pressed(input, ControlAction.ThrottleDown);
        if (lever is { IsActiveAndEnabled: true })
        {
            heldFor = pressed ? 0 : heldFor + Time.UnscaledDeltaTime;
            if (pressed || heldFor >= NotchRepeat)
            {
                if (!pressed) heldFor = 0;
                MoveLever(direction);
            }
            return;
        }
        float change = 0;
        if (pressed)
        {
            heldFor = 0;
            change = ThrottleStep;
        }
        else
        {
            heldFor += Time.UnscaledDeltaTime;
            if (heldFor >= RepeatDelay) change = ThrottleRate * Time.UnscaledDeltaTime;
        }
        if (change > 0) hud.scrollbar.Value += direction * change;
    }

    /// <summary>The right trigger opens the throttle and the left closes it, as does the left stick
    /// pushed up or down, faster the further they go; in the cab they move the lever notch by notch.</summary>
    void PadThrottle(InputSystem input)
    {
        float push = input.RightTrigger - input.LeftTrigger + input.LeftStick.Y;
        if (MathF.Abs(push) < PadDeadZone)
        {
            padHeldFor = NotchRepeat;
            return;
        }
        push = Math.Clamp(push, -1f, 1f);
        if (lever is { IsActiveAndEnabled: true })
        {
            padHeldFor += Time.UnscaledDeltaTime;
            if (padHeldFor < NotchRepeat) return;
            padHeldFor = 0;
            MoveLever(MathF.Sign(push) > 0 ? 1 : -1);
            return;
        }
        hud.scrollbar.Value += push * ThrottleRate * Time.UnscaledDeltaTime;
    }
    /// <summary>Tilts the cab's lever to the next notch up or down; the lever writes the throttle.</summary>
    void MoveLever(int direction)
    {
        int notch = 0;
        for (int i = 0; i < LeverNotches.Count; i++)
            if (lever!.xangle >= LeverNotches[i] - 0.5f) notch = i;
        notch = Math.Clamp(notch + direction, 0, LeverNotches.Count - 1);
        lever!.xangle = LeverNotches[notch];
        var angles = lever.Transform.EulerAngles;
        lever.Transform.EulerAngles = new(LeverNotches[notch], angles.Y, angles.Z);
    }

    void Turns(InputSystem input, ControlBindings bind)
    {
        if (bind.Pressed(input, ControlAction.TurnLeft)) turnLeft();
        if (bind.Pressed(input, ControlAction.TurnRight)) turnRight();
        bool released = bind.Released(input, ControlAction.TurnLeft) || bind.Released(input, ControlAction.TurnRight);
        if (!released) return;
        // Letting go of one side while the other is held keeps that turn.
        if (bind.Held(input, ControlAction.TurnLeft)) turnLeft();
        else if (bind.Held(input, ControlAction.TurnRight)) turnRight();
        else turnNone();
    }
}
