/*
 * Lets an autopilot driver work the cab through named HUD buttons, while its readings pass
 * straight through from HudControls. Brake and turn are held controls, so their last state is
 * remembered and a repeated call sends nothing. Button actions go through the three helpers at the
 * end, which also log them for tests to check.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Tests.Levels;

/// <summary>The cab worked as a player works it: every control is a press of the HUD button of
/// that name (the throttle lever is dragged, which sets its scrollbar); readings come from the HUD.</summary>
sealed class ButtonPressingControls(World world) : IDriverControls
{
    readonly HudControls hud = new(world);
    int heldTurn;
    bool brakeHeld;

    /// <summary>
    /// In order of action: a click is logged as the bare name, a held button as "TurnRight down"
    /// and later "TurnRight up". Throttle changes are not logged.
    /// </summary>
    public List<string> Presses { get; } = [];

    public bool Ready => hud.Ready;
    public int ShownSpeed => hud.ShownSpeed;
    public Vector3 TrainPosition => hud.TrainPosition;
    public bool SignalPanelRed => hud.SignalPanelRed;
    public float? RedSignalAhead => hud.RedSignalAhead;
    public bool LevelEnded => hud.LevelEnded;

    public float Throttle { get => hud.Throttle; set => hud.Throttle = value; }

    public void HoldBrake(bool held)
    {
        if (held == brakeHeld) return;
        brakeHeld = held;
        if (held) Press("Brake");
        else Release("Brake");
    }

    public void Horn() => Click("Horn");

    public TutorialPrompt Prompt => hud.Prompt;

    public void PressCamera() => Click("CameraBtn");

    public void HoldTurn(int direction)
    {
        // The old side is let go before the new one is pressed: going from -1 to 1 releases
        // TurnLeft, then presses TurnRight, and 0 only releases.
        if (direction == heldTurn) return;
        if (heldTurn != 0) Release(heldTurn < 0 ? "TurnLeft" : "TurnRight");
        heldTurn = direction;
        if (direction != 0) Press(direction < 0 ? "TurnLeft" : "TurnRight");
    }

    public bool PressShownDoorButton()
    {
        // At most one button is clicked per call, the first in this order that is active and
        // interactable; false means nothing was pressed.
        foreach (var name in new[] { "l4Door_Btn", "l4Door_Btn2", "DoorBtn", "DoorBtn2" })
            if (world.FindAllNamed(name).Any(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true }))
            {
                Click(name);
                return true;
            }
        return false;
    }

    void Click(string name) { UiTestDriver.Click(world, name); Presses.Add(name); }
    void Press(string name) { UiTestDriver.Press(world, name); Presses.Add(name + " down"); }
    void Release(string name) { UiTestDriver.Release(world, name); Presses.Add(name + " up"); }
}
