using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TrainGame.Engine.Physics;

/// <summary>An oriented box in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>Centre of the box in the object's local space, in scene units.</summary>
    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    /// <summary>Full extents of the box along local x, y and z before scaling, in scene units.</summary>
    public Vector3 Size { get => size; set { size = value; MarkShapeDirty(); } }

    internal override void BuildShapes(in Matrix4x4 colliderToBody, bool mustBeConvex, List<RigidBodyShape> output)
    {
        var box = new BoxShape(ShapeFactory.Extent(size.X), ShapeFactory.Extent(size.Y), ShapeFactory.Extent(size.Z));
        output.Add(ShapeFactory.Place(box, center, colliderToBody));
    }
}
