using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tutorial;

/// <summary>
/// The opening of a level that begins at a platform (the intro camera glides in, the player opens
/// the doors, passengers board, the player closes them and the driving view takes over) and, while
/// the profile's "TutorialDone" is 0, the first level's hints: time slows, the tutorial overlay
/// dims the HUD and the control concerned is raised above it until the player uses it.
/// Sits on the intro camera object.
/// </summary>
public sealed partial class StartTween : GameBehaviour
{
    /// <summary>The opening of the running level.</summary>
    public static StartTween? instance;

    /// <summary>The two boarding passengers (bools "IsWalking" and "IsIdle").</summary>
    public Animator? anim1, anim2;

    /// <summary>The object that <see cref="OnClickBtnOperation"/> hides and shows again.</summary>
    public SceneObject? tool;

    /// <summary>The HUD root, hidden while the opening runs.</summary>
    public SceneObject? Game_UI;

    /// <summary>The platform's stop lamp, found by the tag "stopper"; it goes when the doors close.</summary>
    public SceneObject? Stopper;

    /// <summary>Presses of <see cref="OnClickBtnOperation"/> modulo 2.</summary>
    public int count;

    /// <summary>The driving camera, shown when the opening ends.</summary>
    public SceneObject? Player_MainCamera;

    /// <summary>Carries the <see cref="HelpManager"/> and the door chime's audio source.</summary>
    public SceneObject? help;

    /// <summary>The open-doors button.</summary>
    public SceneObject? DoorBtnHelp;

    /// <summary>The boarding passengers' group; its waypoint mover waits for the doors.</summary>
    public SceneObject? AI_group;

    /// <summary>The train door, found by the tag "Door"; slid open and shut when there is one.</summary>
    public SceneObject? Door;

    /// <summary>The close-doors button.</summary>
    public SceneObject? DoorBtn2;

    /// <summary>The door state label.</summary>
    public SceneObject? UI_DoorText;

    /// <summary>The tutorial overlay: the last child of the HUD root, under whatever a hint raises.</summary>
    public SceneObject? TutorialImage;

    /// <summary>Icon names of the door buttons' pictures once pressed.</summary>
    public string openDoor = "check", ClosedDoor = "lock";

    /// <summary>The speed hint has been triggered; it has been shown; the player has acknowledged it.</summary>
    public bool speedtut, once, TutOnce;
}
