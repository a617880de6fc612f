using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Projection of a <see cref="CameraView"/> in the game's axes: +x right, +y up, +z forward, the
/// camera looking along its own +z. Screen points are in pixels with the origin at the top left
/// and y growing downwards; the third component of a screen point is the depth in scene units
/// along the camera's forward axis. The backend draws with the same matrices, so what the game
/// compute from a screen point matches what the player sees.
/// </summary>
public static class CameraMath
{
    const float MinDepth = 1e-6f;

    /// <summary>World to camera space (camera at the origin looking along +z).</summary>
    public static Matrix4x4 ViewMatrix(in CameraView view)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(view.Rotation) * Matrix4x4.CreateTranslation(view.Position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera;
    }

    /// <summary>Camera space to clip space: x and y in −1..1 after the divide, depth 0 at the
    /// near plane and 1 at the far plane (row vectors, as System.Numerics multiplies).</summary>
    public static Matrix4x4 ProjectionMatrix(in CameraView view, float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(view.FieldOfView * MathF.PI / 180f, aspect, view.Near, view.Far);

    /// <summary>Width over height; 1 for an empty screen.</summary>
    public static float Aspect(Vector2 screenSize) => screenSize.X > 0 && screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;

    /// <summary>Pixel position and depth of a world point. A point behind the camera gets a
    /// negative depth (and a mirrored position), so callers test the depth.</summary>
    public static Vector3 WorldToScreenPoint(in CameraView view, Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - view.Position, Quaternion.Inverse(view.Rotation));
        float depth = MathF.Abs(local.Z) < MinDepth ? MathF.CopySign(MinDepth, local.Z) : local.Z;
        var halfExtent = HalfExtentAtUnitDepth(view, screenSize);
        float ndcX = local.X / (depth * halfExtent.X);
        float ndcY = local.Y / (depth * halfExtent.Y);
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, local.Z);
    }

    /// <summary>The world point under the pixel (x, y) at the depth held in z.</summary>
    public static Vector3 ScreenToWorldPoint(in CameraView view, Vector3 screen, Vector2 screenSize) =>
        view.Position + Vector3.Transform(CameraDirection(view, new Vector2(screen.X, screen.Y), screenSize) * screen.Z, view.Rotation);

    /// <summary>The ray from the near plane through the pixel, pointing away from the camera.</summary>
    public static Ray ScreenPointToRay(in CameraView view, Vector2 screen, Vector2 screenSize)
    {
        var local = CameraDirection(view, screen, screenSize);
        var origin = view.Position + Vector3.Transform(local * view.Near, view.Rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(local, view.Rotation)));
    }

    /// <summary>Camera-space direction through the pixel, scaled so its z is 1.</summary>
    static Vector3 CameraDirection(in CameraView view, Vector2 screen, Vector2 screenSize)
    {
        float w = screenSize.X > 0 ? screenSize.X : 1f;
        float h = screenSize.Y > 0 ? screenSize.Y : 1f;
        float ndcX = screen.X / w * 2f - 1f;
        float ndcY = 1f - screen.Y / h * 2f;
        var halfExtent = HalfExtentAtUnitDepth(view, screenSize);
        return new Vector3(ndcX * halfExtent.X, ndcY * halfExtent.Y, 1f);
    }

    /// <summary>Half the width and height of the view at one scene unit in front of the camera.</summary>
    static Vector2 HalfExtentAtUnitDepth(in CameraView view, Vector2 screenSize)
    {
        float halfHeight = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        return new Vector2(halfHeight * Aspect(screenSize), halfHeight);
    }
}
