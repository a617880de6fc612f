using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The keyboard beside the on-screen controls, calling the same operations as the HUD's buttons:
/// W/S or Up/Down step the throttle (held, it keeps moving), Space holds the brake, R flips the
/// reverse toggle, A/D or Left/Right hold a turn, H the horn, L the light, C the camera, Esc or P
/// pause and Esc resumes (the pad's Start button does both). It sits on the driving HUD, so it
/// rests while the HUD is hidden (the platform intro, a level's end); while paused only the
/// resume keys work. In the cab view the
/// cab's lever holds the throttle, so there W/S move the lever from notch to notch instead.
/// </summary>
public sealed class KeyboardControls : Component
{
    /// <summary>Throttle change of one key press, and per second while the key is held.</summary>
    public const float ThrottleStep = 0.02f, ThrottleRate = 0.45f;

    /// <summary>How long a throttle key is held before it starts moving by itself, in seconds.</summary>
    public const float RepeatDelay = 0.2f;

    /// <summary>The controls as the pause pop-up lists them.</summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "W or Up  ·  more throttle",
        "S or Down  ·  less throttle",
        "Space  ·  brake (hold)",
        "R  ·  reverse",
        "A or Left  ·  turn left (hold)",
        "D or Right  ·  turn right (hold)",
        "H  ·  horn",
        "L  ·  headlight",
        "C  ·  camera view",
        "Esc or P  ·  pause / Esc resume",
        "F3  ·  frame-rate readout",
        "F11  ·  fullscreen",
    ];

    /// <summary>Lever angles, in degrees, that the lever reads as throttle 0, 0.2, 0.4, 0.6, 0.8 and 1.</summary>
    static readonly float[] LeverNotches = [9f, 13.5f, 17.5f, 25f, 35f, 45f];

    /// <summary>Seconds between notches while a throttle key is held in the cab.</summary>
    const float NotchRepeat = 0.25f;

    TrainController hud = null!;
    TouchDrag? lever;
    Action brakePressed = Nothing, brakeReleased = Nothing, turnLeft = Nothing, turnRight = Nothing, turnNone = Nothing;
    Action horn = Nothing, light = Nothing, camera = Nothing, pause = Nothing, resume = Nothing;
    float heldFor;

    static void Nothing() { }

    /// <summary>Puts the controls on <paramref name="hud"/>'s object, bound to its operations.</summary>
    public static KeyboardControls AddTo(TrainController hud, TouchDrag? lever)
    {
        var log = hud.World.Log;
        var keys = hud.SceneObject.AddComponent<KeyboardControls>();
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
        bool paused = hud.PausePopUp is { ActiveSelf: true };
        bool padStart = input.GetGamepadButtonDown(GamepadButtons.Start);
        if (paused)
        {
            if (input.GetKeyDown(Key.Escape) || padStart) resume();
            return;
        }
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.P) || padStart)
        {
            pause();
            return;
        }
        Throttle(input);
        if (input.GetKeyDown(Key.Space)) brakePressed();
        if (input.GetKeyUp(Key.Space)) brakeReleased();
        if (input.GetKeyDown(Key.R) && hud.Rev_DriveBtn is { } gear) gear.IsOn = !gear.IsOn;
        Turns(input);
        if (input.GetKeyDown(Key.H)) horn();
        if (input.GetKeyDown(Key.L)) light();
        if (input.GetKeyDown(Key.C)) camera();
    }

    void Throttle(InputSystem input)
    {
        int direction = (Held(input, Key.W, Key.Up) ? 1 : 0) - (Held(input, Key.S, Key.Down) ? 1 : 0);
        if (direction == 0)
        {
            heldFor = 0;
            return;
        }
        bool pressed = Pressed(input, Key.W, Key.Up) || Pressed(input, Key.S, Key.Down);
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

    /// <summary>Tilts the cab's lever to the next notch up or down; the lever writes the throttle.</summary>
    void MoveLever(int direction)
    {
        int notch = 0;
        for (int i = 0; i < LeverNotches.Length; i++)
            if (lever!.xangle >= LeverNotches[i] - 0.5f) notch = i;
        notch = Math.Clamp(notch + direction, 0, LeverNotches.Length - 1);
        lever!.xangle = LeverNotches[notch];
        var angles = lever.Transform.EulerAngles;
        lever.Transform.EulerAngles = new(LeverNotches[notch], angles.Y, angles.Z);
    }

    void Turns(InputSystem input)
    {
        if (Pressed(input, Key.A, Key.Left)) turnLeft();
        if (Pressed(input, Key.D, Key.Right)) turnRight();
        bool released = Released(input, Key.A, Key.Left) || Released(input, Key.D, Key.Right);
        if (!released) return;
        // Letting go of one side while the other is held keeps that turn.
        if (Held(input, Key.A, Key.Left)) turnLeft();
        else if (Held(input, Key.D, Key.Right)) turnRight();
        else turnNone();
    }

    static bool Held(InputSystem input, Key a, Key b) => input.GetKey(a) || input.GetKey(b);
    static bool Pressed(InputSystem input, Key a, Key b) => input.GetKeyDown(a) || input.GetKeyDown(b);
    static bool Released(InputSystem input, Key a, Key b) => input.GetKeyUp(a) || input.GetKeyUp(b);
}
