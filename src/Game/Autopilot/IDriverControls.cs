using System.Numerics;

namespace TrainGame.Game.Autopilot;

/// <summary>What a driver sees and works in the cab: the autopilot reaches the game only through this.</summary>
public interface IDriverControls
{
    /// <summary>False until the level's HUD and train are there.</summary>
    bool Ready { get; }

    /// <summary>The speed the HUD shows, in km/h.</summary>
    int ShownSpeed { get; }

    /// <summary>Where the locomotive stands in the world (what the camera shows).</summary>
    Vector3 TrainPosition { get; }

    /// <summary>The upcoming-signal panel shows red.</summary>
    bool SignalPanelRed { get; }

    /// <summary>How far ahead, in scene units, the nearest signal in sight stands while its red
    /// lamp is lit; null when no red signal is in sight.</summary>
    float? RedSignalAhead { get; }

    /// <summary>The level has ended: a result pop-up is showing.</summary>
    bool LevelEnded { get; }

    float Throttle { get; set; }
    void HoldBrake(bool held);
    void Horn();

    /// <summary>Holds a turn button: −1 left, 1 right, 0 releases both.</summary>
    void HoldTurn(int direction);

    /// <summary>The control lit above the tutorial overlay while a first-run hint shows.</summary>
    TutorialPrompt Prompt { get; }

    /// <summary>Presses the camera button: the next view.</summary>
    void PressCamera();

    /// <summary>Presses any door button that is showing; true when one was pressed.</summary>
    bool PressShownDoorButton();

    /// <summary>Presses a door button that is showing, but not again the one this pressed last
    /// while it stays up: what a driver does while a scene plays out before the drive (a door
    /// button that stays shown after its press is not pressed again every frame).</summary>
    bool PressNewDoorButton() => PressShownDoorButton();

    /// <summary>An animal stands within <paramref name="nearLine"/> scene units of the line, at most
    /// <paramref name="ahead"/> units in front of the locomotive: what the driver sees out of the cab.
    /// A cab that cannot look out sees none.</summary>
    bool SeesAnimalNearLine(float ahead, float nearLine) => false;

    /// <summary>How far ahead, in scene units, the nearest falling-rocks board in sight stands;
    /// null when there is none.</summary>
    float? FallingRocksBoardAhead => null;

    /// <summary>How far ahead, in scene units, the nearest loose rock that is rolling within
    /// <paramref name="nearLine"/> units of the line stands, at most <paramref name="ahead"/> in
    /// front of the locomotive; null when none is.</summary>
    float? RollingRockAhead(float ahead, float nearLine) => null;

    /// <summary>The turning sails of the nearest windmill ahead whose plane the line crosses within
    /// <paramref name="ahead"/> scene units, watched over time (<paramref name="clock"/>, in
    /// seconds, tells the glances apart); null when there is none.</summary>
    BladeSweep? BladesAhead(float ahead, float clock) => null;

    /// <summary>From the locomotive's front to the last carriage's rear, in scene units.</summary>
    float TrainLength => 80f;
}
