using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Content.Hud;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The cab worked with a gamepad alone: every control is a pad state written into the
/// scripted input before the next frame (triggers for the throttle, South held to brake, North for
/// the horn, the right bumper for the view, the D-pad held for a turn, East for the doors);
/// readings come from the HUD, as the player's eyes.</summary>
sealed class PadControls(World world, ScriptedInputSource pad) : IDriverControls
{
    readonly HudControls hud = new(world);
    GamepadButtons held, tapped;
    float target;

    public List<GamepadButtons> Taps { get; } = [];

    public bool Ready => hud.Ready;
    public int ShownSpeed => hud.ShownSpeed;
    public Vector3 TrainPosition => hud.TrainPosition;
    public bool SignalPanelRed => hud.SignalPanelRed;
    public float? RedSignalAhead => hud.RedSignalAhead;
    public bool LevelEnded => hud.LevelEnded;
    public TutorialPrompt Prompt => hud.Prompt;

    /// <summary>The throttle the driver wants; the triggers are pulled toward it frame by frame.</summary>
    public float Throttle { get => hud.Throttle; set => target = value; }

    public void HoldBrake(bool brake) => Hold(GamepadButtons.South, brake);
    public void Horn() => Tap(GamepadButtons.North);
    public void PressCamera() => Tap(GamepadButtons.RightBumper);

    public void HoldTurn(int direction)
    {
        Hold(GamepadButtons.DPadLeft, direction < 0);
        Hold(GamepadButtons.DPadRight, direction > 0);
    }

    public bool PressShownDoorButton()
    {
        if (!hud.ShowsDoorButton()) return false;
        Tap(GamepadButtons.East);
        return true;
    }

    /// <summary>Writes the pad's state for the coming frame of <paramref name="dt"/> real seconds.</summary>
    public void Apply(float dt)
    {
        pad.State.Gamepad = held | tapped;
        tapped = GamepadButtons.None;
        float push = Math.Clamp((target - hud.Throttle) / (DrivingControls.ThrottleRate * dt), -1f, 1f);
        if (MathF.Abs(push) <= DrivingControls.PadDeadZone) push = 0;
        pad.State.RightTrigger = MathF.Max(0, push);
        pad.State.LeftTrigger = MathF.Max(0, -push);
    }

    void Tap(GamepadButtons button)
    {
        tapped |= button;
        Taps.Add(button);
    }

    void Hold(GamepadButtons button, bool on) => held = on ? held | button : held & ~button;
}
