using System.Globalization;
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Signals;

namespace TrainGame.Game.Autopilot;

/// <summary>
/// The cab as the player has it: the speed label, the signal panel's lamps, the lamps of the
/// signals in sight ahead, the falling-rocks boards and the rocks rolling onto the line, the pop-ups and the door buttons that are showing, and the controls (the throttle lever and the operations the
/// brake, horn, turn and door buttons are bound to). Nothing else of the game is read.
/// </summary>
public sealed partial class HudControls(World world) : IDriverControls
{
    /// <summary>How far a driver makes out a signal's lamp, in scene units.</summary>
    public const float SignalSight = 250f;

    int heldTurn;
    bool brakeHeld;
    List<SignalManager>? signals;

    static TrainController? Hud => TrainController.instance;
    static TrainManager? Train => TrainManager.instance;

    public bool Ready => Hud is { } hud && !hud.SceneObject.IsDestroyed && Train is { } train && !train.SceneObject.IsDestroyed
        && hud.GameUI is { ActiveInHierarchy: true };

    public int ShownSpeed => Hud?.Speed_text?.Value is { } shown ? SpeedUnits.KmhOf(ParseLeadingInt(shown), shown) : 0;

    public Vector3 TrainPosition => Train!.Transform.Position;

    public bool SignalPanelRed => Hud?.SignalMain is { ActiveInHierarchy: true } && Hud.RED is { ActiveInHierarchy: true };

    public float? RedSignalAhead
    {
        get
        {
            if (Train is not { } train) return null;
            // The line's signals stand for the whole level, so they are looked up once.
            signals ??= world.FindAll<SignalManager>();
            var at = train.Transform.Position;
            var forward = train.Transform.Forward;
            float? nearest = null;
            foreach (var signal in signals)
            {
                if (signal.SceneObject.IsDestroyed || signal.Red is not { ActiveInHierarchy: true }) continue;
                var to = signal.Transform.Position - at;
                float distance = to.Length();
                if (Vector3.Dot(to, forward) <= 0f || distance > SignalSight) continue;
                if (nearest is null || distance < nearest) nearest = distance;
            }
            return nearest;
        }
    }

    public bool LevelEnded => Hud is { } hud && (hud.LC_PopUp is { ActiveInHierarchy: true } || hud.LF_PopUp is { ActiveInHierarchy: true });

    public float Throttle
    {
        get => Hud?.Throttle ?? 0f;
        set { if (Hud is { } hud && MathF.Abs(hud.scrollbar.Value - value) > 1e-4f) hud.scrollbar.Value = value; }
    }

    public void HoldBrake(bool held)
    {
        if (held == brakeHeld || Hud is not { } hud) return;
        brakeHeld = held;
        if (held) hud.BrakePressed();
        else hud.BrakeReleased();
    }

    public void Horn() => Hud?.horn();

    public void PressCamera() => Hud?.CameraCheck();

    /// <summary>What the overlay leaves lit: the first control among the HUD parts drawn above it.</summary>
    public TutorialPrompt Prompt
    {
        get
        {
            if (Hud is not { GameUI: { } root } hud || world.Find(OverlayName) is not { ActiveInHierarchy: true } overlay
                || overlay.Transform.Parent != root.Transform) return TutorialPrompt.None;
            // The lit parts are the ones drawn above the overlay; the first control among them is the prompt.
            for (int i = overlay.Transform.GetSiblingIndex() + 1; i < root.Transform.ChildCount; i++)
            {
                var lit = root.Transform.GetChild(i).SceneObject;
                if (lit == hud.scrollbar.SceneObject) return TutorialPrompt.Throttle;
                var prompt = lit.Name switch
                {
                    "CameraBtn" => TutorialPrompt.Camera,
                    "Horn" => TutorialPrompt.Horn,
                    "Brake" => TutorialPrompt.Brake,
                    _ => TutorialPrompt.None,
                };
                if (prompt != TutorialPrompt.None) return prompt;
            }
            return TutorialPrompt.None;
        }
    }

    const string OverlayName = "TutorialImage";

    /// <summary>Animals are told by their look, which the scene gives as their tag.</summary>
    static readonly string[] AnimalTags = ["Blood", "Ele", "BabEle"];

    public bool SeesAnimalNearLine(float ahead, float nearLine)
    {
        if (Train is not { } train) return false;
        var at = train.Transform.Position;
        var forward = train.Transform.Forward;
        foreach (var tag in AnimalTags)
            foreach (var animal in world.EveryWithTag(tag))
            {
                if (!animal.ActiveInHierarchy) continue;
                var offset = animal.Transform.Position - at;
                float along = Vector3.Dot(offset, forward);
                if (along <= 0f || along > ahead) continue;
                var across = offset - forward * along;
                across.Y = 0f;
                if (across.Length() <= nearLine) return true;
            }
        return false;
    }

    List<SceneObject>? rockBoards;

    public float? FallingRocksBoardAhead
    {
        get
        {
            if (Train is not { } train) return null;
            // The boards stand for the whole level, so they are looked up once.
            rockBoards ??= world.FindAllNamed(Content.Levels.Hazards.HazardBuilder.FallingRocksBoard).ToList();
            float? nearest = null;
            foreach (var board in rockBoards)
            {
                var to = board.Transform.Position - train.Transform.Position;
                float distance = to.Length();
                if (Vector3.Dot(to, train.Transform.Forward) <= 0f || distance > SignalSight) continue;
                if (nearest is null || distance < nearest) nearest = distance;
            }
            return nearest;
        }
    }

    /// <summary>Below this speed, in units per second, a loose rock is lying still.</summary>
    const float Rolling = 0.5f;

    public float? RollingRockAhead(float ahead, float nearLine)
    {
        if (Train is not { } train) return null;
        var at = train.Transform.Position;
        var forward = train.Transform.Forward;
        float? nearest = null;
        foreach (var rock in world.EveryWithTag("Obstacle"))
        {
            if (!rock.ActiveInHierarchy || rock.GetComponent<Engine.Physics.RigidBody>() is not { IsKinematic: false } body || body.Velocity.Length() < Rolling) continue;
            var offset = rock.Transform.Position - at;
            float along = Vector3.Dot(offset, forward);
            if (along <= 0f || along > ahead) continue;
            var across = offset - forward * along;
            across.Y = 0f;
            if (across.Length() > nearLine) continue;
            if (nearest is null || along < nearest) nearest = along;
        }
        return nearest;
    }

    public void HoldTurn(int direction)
    {
        if (direction == heldTurn || Hud is not { } hud) return;
        heldTurn = direction;
        if (direction < 0) hud.TurnLeft();
        else if (direction > 0) hud.TurnRight();
        else hud.TurnNone();
    }

    /// <summary>Presses the first shown door button: the station doors on the HUD, or the
    /// platform intro's open and close buttons.</summary>
    public bool PressShownDoorButton() => PressDoorButton(skip: null);

    /// <summary>The door button <see cref="PressNewDoorButton"/> pressed last, while it stays shown.</summary>
    SceneObject? pressedAndStillShown;

    public bool PressNewDoorButton()
    {
        if (pressedAndStillShown is { } pressed && !IsShownButton(pressed)) pressedAndStillShown = null;
        return PressDoorButton(skip: pressedAndStillShown);
    }

    bool PressDoorButton(SceneObject? skip)
    {
        for (int i = 0; i < DoorButtonCount; i++)
        {
            if (DoorButtonName(i) is not { } name || ShownButton(name) is not { } shown || shown == skip) continue;
            if (!UiTestDriver.Click(world, name)) continue;
            pressedAndStillShown = shown;
            return true;
        }
        return false;
    }

    /// <summary>A door button is showing (what a driver with a pad looks for before pressing the doors).</summary>
    public bool ShowsDoorButton()
    {
        for (int i = 0; i < DoorButtonCount; i++)
            if (DoorButtonName(i) is { } name && ShownButton(name) is not null) return true;
        return false;
    }

    // By index rather than an iterator: the driver asks every frame it stands at a platform.
    const int DoorButtonCount = 4;

    string? DoorButtonName(int index) => index switch
    {
        0 => Train?.l4Door_Btn?.Name,
        1 => Train?.l4Door_Btn2?.Name,
        2 => "DoorBtn",
        _ => "DoorBtn2",
    };

    SceneObject? ShownButton(string name)
    {
        foreach (var o in world.FindAllNamed(name))
            if (IsShownButton(o)) return o;
        return null;
    }

    static bool IsShownButton(SceneObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true };

    static int ParseLeadingInt(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        int end = 0;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return end == 0 ? 0 : int.Parse(text.AsSpan(0, end), CultureInfo.InvariantCulture);
    }
}
