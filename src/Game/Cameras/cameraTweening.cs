using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Cameras;

/// <summary>The scripted platform intro: the camera glides along the platform, the player opens
/// the doors, passengers board, the player closes them and the HUD comes back.</summary>
public sealed partial class cameraTweening : GameBehaviour
{
    public Animator? anim1, anim2;
    public SceneObject DoorBtn = null!, DoorBtn2 = null!;
    /// <summary>The boarding passengers; their waypoint mover waits for the doors.</summary>
    public SceneObject? AI_GROUP;
    public SceneObject? Game_UI;
    public SceneObject UI_DoorText = null!;
    public SceneObject? Stopper;
    /// <summary>Icon names of the door button's pictures.</summary>
    public string Dooropen = "door_open", DoorClosed = "door";
}
