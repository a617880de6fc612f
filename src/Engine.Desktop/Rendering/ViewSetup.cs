using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// The matrices of one view. Our world is left-handed (+x right, +y up, +z forward); GL's is
/// right-handed with the camera looking down −z. The view matrix therefore ends with a mirror of
/// z: world-space positions, normals and lights stay in our coordinates (so lighting is computed
/// in our world as it is), and only the last step into GL's eye space flips. The picture is not
/// mirrored, but the mirror turns our clockwise front faces into what GL calls back faces, so
/// the renderer culls GL's front faces instead (see <see cref="RaylibRenderer"/>).
/// Matrices here are System.Numerics (row vectors); raylib wants them transposed.
/// </summary>
readonly struct ViewSetup
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public ViewSetup(CameraView camera, Vector3 shake, float aspect)
    {
        Position = camera.Position + shake;
        var rotation = Quaternion.Normalize(camera.Rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : camera.Rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        FieldOfView = Math.Clamp(camera.FieldOfView <= 0 ? 60f : camera.FieldOfView, 1f, 179f);
        Near = camera.Near > 0 ? camera.Near : 0.1f;
        Far = camera.Far > Near ? camera.Far : Near + 1000f;
        Aspect = aspect > 0 ? aspect : 1f;
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(Position);
        Matrix4x4.Invert(world, out var view);
        View = view;
        TanHalfFov = MathF.Tan(FieldOfView * MathF.PI / 360f);
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }
    public float Aspect { get; }
    /// <summary>tan of half the vertical field of view.</summary>
    public float TanHalfFov { get; }

    /// <summary>World to our (left-handed) eye space: +z ahead of the camera.</summary>
    public Matrix4x4 View { get; }

    /// <summary>The model-view raylib should use, in raylib's (transposed) layout.</summary>
    public Matrix4x4 RaylibView => Matrix4x4.Transpose(View * MirrorZ);

    /// <summary>The projection raylib should use, in raylib's layout (GL clip space).</summary>
    public Matrix4x4 RaylibProjection =>
        Raylib_cs.Raymath.MatrixPerspective(FieldOfView * MathF.PI / 180f, Aspect, Near, Far);

    /// <summary>True when a sphere lies at least partly inside the view volume, up to
    /// <paramref name="maxDistance"/> (scene units) from the camera.</summary>
    public bool SphereVisible(Vector3 center, float radius, float maxDistance)
    {
        var c = Vector3.Transform(center, View);
        if (c.Z < Near - radius || c.Z > maxDistance + radius) return false;
        if (c.LengthSquared() > (maxDistance + radius) * (maxDistance + radius)) return false;
        // Side planes of a symmetric frustum: a normal (cos a, 0, −sin a) where tan a is the half
        // extent, so the signed distance is (x − z·tan a)·cos a.
        float tanV = TanHalfFov, tanH = TanHalfFov * Aspect;
        float cosV = 1f / MathF.Sqrt(1 + tanV * tanV), cosH = 1f / MathF.Sqrt(1 + tanH * tanH);
        if ((MathF.Abs(c.X) - c.Z * tanH) * cosH > radius) return false;
        if ((MathF.Abs(c.Y) - c.Z * tanV) * cosV > radius) return false;
        return true;
    }
}
