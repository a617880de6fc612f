using System.Numerics;
using TrainGame.Engine.Platform;

namespace TrainGame.Engine.Rendering;

/// <summary>Random directions and offsets for particle emission.</summary>
internal static class ParticleShapes
{
    /// <summary>A unit vector within <paramref name="spreadDegrees"/> of <paramref name="axis"/>,
    /// uniform over that cap of the sphere.</summary>
    public static Vector3 InCone(Vector3 axis, float spreadDegrees, IRandomSource random)
    {
        float spread = Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f;
        float cosTheta = 1f - random.Value * (1f - MathF.Cos(spread));
        float sinTheta = MathF.Sqrt(Math.Max(0f, 1f - cosTheta * cosTheta));
        float phi = random.Value * 2f * MathF.PI;
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }

    /// <summary>A point inside the unit ball, uniform by volume.</summary>
    public static Vector3 InBall(IRandomSource random)
    {
        var direction = InCone(Vector3.UnitY, 180f, random);
        return direction * MathF.Cbrt(random.Value);
    }
}
