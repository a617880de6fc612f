using System.Numerics;
using Jitter2.LinearMath;

namespace TrainGame.Engine.Physics;

/// <summary>Conversions between the engine's row-vector matrices and the physics library's
/// column-vector ones, and the velocities that carry a body from one pose to another.</summary>
internal static class PhysicsMath
{
    /// <summary>The linear part of <paramref name="m"/> as the library's matrix. System.Numerics
    /// multiplies row vectors (v·M), the library column vectors (M·v), so the 3×3 is transposed.</summary>
    public static JMatrix ToJitterLinear(in Matrix4x4 m) => new()
    {
        M11 = m.M11, M12 = m.M21, M13 = m.M31,
        M21 = m.M12, M22 = m.M22, M23 = m.M32,
        M31 = m.M13, M32 = m.M23, M33 = m.M33,
    };

    /// <summary>The rigid frame of a pose: rotation then translation, without scale.</summary>
    public static Matrix4x4 Frame(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>The world angular velocity, in radians per second, that turns
    /// <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    /// <summary>True when two rotations differ by less than about 0.01 degrees.</summary>
    public static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-8f;

    public static bool IsIdentity(in Matrix4x4 m) =>
        MathF.Abs(m.M11 - 1) < 1e-6f && MathF.Abs(m.M22 - 1) < 1e-6f && MathF.Abs(m.M33 - 1) < 1e-6f
        && MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M13) < 1e-6f && MathF.Abs(m.M21) < 1e-6f
        && MathF.Abs(m.M23) < 1e-6f && MathF.Abs(m.M31) < 1e-6f && MathF.Abs(m.M32) < 1e-6f
        && m.Translation.LengthSquared() < 1e-12f;
}
