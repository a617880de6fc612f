using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TrainGame.Engine.Physics;

/// <summary>A sphere; a non-uniform scale stretches it into an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    /// <summary>Centre in the object's local space, in scene units.</summary>
    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    /// <summary>Radius before scaling, in scene units.</summary>
    public float Radius { get => radius; set { radius = value; MarkShapeDirty(); } }

    internal override void BuildShapes(in Matrix4x4 colliderToBody, bool mustBeConvex, List<RigidBodyShape> output) =>
        output.Add(ShapeFactory.Place(new SphereShape(ShapeFactory.Extent(radius)), center, colliderToBody));
}
