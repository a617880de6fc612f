using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Cameras;

/// <summary>The follow rig: keeps the main camera behind one of the train's four anchors with
/// damped height and yaw; the anchor is chosen by the HUD's view index.</summary>
public sealed partial class Orbit : GameBehaviour
{
    public static Orbit? instance;

    /// <summary>The anchor followed now.</summary>
    public Transform? player;
    /// <summary>Height above the anchor in scene units.</summary>
    public float height = 1;
    /// <summary>Horizontal distance behind the anchor in scene units.</summary>
    public float distance = 2;
    /// <summary>Angular offsets in degrees; y is the yaw offset.</summary>
    public Vector3 rot_offset;
    /// <summary>Height damping rate per second.</summary>
    public float damp_height;
    /// <summary>Yaw damping rate per second.</summary>
    public float damp_rotation;
    /// <summary>A menu rig that does not look its anchors up.</summary>
    public bool menu;
    public Transform? startPos, driverPos, sidePos, topPos;
}
