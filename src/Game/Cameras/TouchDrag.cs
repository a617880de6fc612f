using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Cameras;

/// <summary>The cab's throttle lever, dragged by the pointer; its angle sets the throttle in steps.</summary>
public sealed partial class TouchDrag : GameBehaviour
{
    public static TouchDrag? instance;

    /// <summary>Lever angle in degrees (Euler x, 0 to 360).</summary>
    public float xangle = 2;
    /// <summary>Degrees of lever travel per second per unit of vertical pointer movement.</summary>
    public float rotspeed = 80;
    /// <summary>The cab's stop-button model.</summary>
    public SceneObject? Stop;
    /// <summary>The lever model.</summary>
    public SceneObject? throttle;
    public bool setAngleonce;
}
