using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Menus;

/// <summary>
/// Pans the level map's camera with one finger (the mouse on the desktop): the camera moves by
/// exactly the map distance the finger travelled, so the point of the map under the finger stays
/// under it at any frame rate, until the camera meets the map's bounds. The panning plane passes
/// through this object, facing along its up direction.
/// </summary>
public sealed class ScrollAndPinch : GameBehaviour
{
    /// <summary>The camera to move; the main camera when left empty.</summary>
    public Camera? Camera;
    public bool Rotate;
    /// <summary>The panning plane, rebuilt while the screen is touched.</summary>
    public Plane Plane;

    protected override void Awake() => Camera ??= Camera.Main(World);

    protected override void Update()
    {
        if (Camera is null || World.GetSystem<InputSystem>() is not { TouchCount: > 0 } input) return;
        Plane = PlaneThrough(Transform.Position, Transform.Up);
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        var delta = PlanePositionDelta(touch);
        var moved = Camera.Transform;
        moved.Position += delta;
        moved.LocalPosition = MapCameraPlaces.Clamp(moved.LocalPosition);
    }

    /// <summary>How far the map point under the touch moved since the last frame, reversed so the
    /// map follows the finger; zero unless the touch moved and both rays meet the plane.</summary>
    public Vector3 PlanePositionDelta(Engine.Input.Touch touch)
    {
        if (touch.Phase != TouchPhase.Moved || Camera is null) return Vector3.Zero;
        if (!Meet(touch.Position - touch.DeltaPosition, out var before) || !Meet(touch.Position, out var now)) return Vector3.Zero;
        return before - now;
    }

    /// <summary>Where the camera ray through the screen point meets the plane, or zero.</summary>
    public Vector3 PlanePosition(Vector2 screenPosition) => Meet(screenPosition, out var point) ? point : Vector3.Zero;

    bool Meet(Vector2 screen, out Vector3 point)
    {
        point = default;
        if (Camera is null) return false;
        var ray = Camera.ScreenPointToRay(screen);
        float facing = Vector3.Dot(Plane.Normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f) return false;
        float distance = -(Vector3.Dot(Plane.Normal, ray.Origin) + Plane.D) / facing;
        if (distance < 0) return false;
        point = ray.GetPoint(distance);
        return true;
    }

    static Plane PlaneThrough(Vector3 point, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
