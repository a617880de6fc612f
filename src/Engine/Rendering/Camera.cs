using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// A perspective camera on its scene object, looking along the object's forward (+z) axis. The
/// frame is drawn through the main camera (<see cref="Main"/>); screen conversions use its
/// object's world position and rotation (scale is ignored).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Tag that marks the camera the frame is drawn through.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane in scene units.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane in scene units.</summary>
    public float Far { get; set; } = 5000f;

    /// <summary>The camera the frame is drawn through: the earliest created enabled camera on an
    /// active object tagged "MainCamera", else the earliest created enabled camera, else null.</summary>
    public static Camera? Main(World world)
    {
        Camera? tagged = null, any = null;
        foreach (var c in EnabledRegistry<Camera>.Of(world).Items)
        {
            if (any is null || c.SceneObject.Sequence < any.SceneObject.Sequence) any = c;
            if (c.CompareTag(MainCameraTag) && (tagged is null || c.SceneObject.Sequence < tagged.SceneObject.Sequence)) tagged = c;
        }
        return tagged ?? any;
    }

    /// <summary>The view as the render frame carries it.</summary>
    public CameraView ToView() => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far);

    public Matrix4x4 ViewMatrix => CameraMath.ViewMatrix(ToView());

    public Matrix4x4 ProjectionMatrix(float aspect) => CameraMath.ProjectionMatrix(ToView(), aspect);

    /// <summary>Pixel position (origin top left, y down) and depth in scene units of a world
    /// point; the depth is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize) => CameraMath.WorldToScreenPoint(ToView(), world, screenSize);

    /// <summary><see cref="WorldToScreenPoint(Vector3, Vector2)"/> on the window the input system reports.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, InputSystem.ScreenSizeOf(World));

    /// <summary>The world point under the pixel (x, y) at depth z in scene units from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 screenSize) => CameraMath.ScreenToWorldPoint(ToView(), screen, screenSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen, InputSystem.ScreenSizeOf(World));

    /// <summary>The ray from the near plane through the pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector2 screenSize) => CameraMath.ScreenPointToRay(ToView(), screen, screenSize);

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(screen, InputSystem.ScreenSizeOf(World));

    protected internal override void OnEnable() => EnabledRegistry<Camera>.Of(World).Add(this);

    protected internal override void OnDisable() => EnabledRegistry<Camera>.Of(World).Remove(this);
}
