using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TrainGame.Engine.Physics;

/// <summary>Places a primitive shape built at its own origin into a body's frame.</summary>
internal static class ShapeFactory
{
    /// <summary>Smallest extent a shape may have, in scene units; the library needs volume.</summary>
    public const float MinimumExtent = 1e-3f;

    /// <summary>Wraps <paramref name="shape"/> so that it sits at <paramref name="localCenter"/>
    /// of a collider whose frame in the body is <paramref name="colliderToBody"/>; a collider that
    /// coincides with its body keeps the bare shape.</summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 localCenter, in Matrix4x4 colliderToBody)
    {
        var placement = Matrix4x4.CreateTranslation(localCenter) * colliderToBody;
        if (PhysicsMath.IsIdentity(placement)) return shape;
        return new TransformedShape(shape, placement.Translation, PhysicsMath.ToJitterLinear(placement));
    }

    public static float Extent(float value) => MathF.Max(MathF.Abs(value), MinimumExtent);
}
