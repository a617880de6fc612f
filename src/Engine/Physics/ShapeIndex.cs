/*
 * Resolves a physics library shape, or just its id, to the collider registered for it, and
 * separately merges a collider's shape boxes into one world box without using that map.
 */
using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TrainGame.Engine.Physics;

/// <summary>Which collider each shape in the physics library belongs to.</summary>
internal sealed class ShapeIndex
{
    readonly Dictionary<ulong, Collider> owners = [];

    /// <summary>
    /// Adding a shape id that is already present replaces its collider instead of throwing.
    /// </summary>
    public void Add(RigidBodyShape shape, Collider collider) => owners[shape.ShapeId] = collider;
    public void Remove(RigidBodyShape shape) => owners.Remove(shape.ShapeId);

    public bool TryGetCollider(RigidBodyShape shape, [NotNullWhen(true)] out Collider? collider) =>
        owners.TryGetValue(shape.ShapeId, out collider);

    public bool TryGetCollider(ulong shapeId, [NotNullWhen(true)] out Collider? collider) =>
        owners.TryGetValue(shapeId, out collider);

    /// <summary>World bounds of all the collider's shapes, stretched back by <paramref name="sweep"/>.</summary>
    public static JBoundingBox Bounds(Collider collider, JVector sweep)
    {
        // Seeds the union with the first shape's box, so the collider must have at least one
        // shape; an empty list throws here.
        var box = collider.Shapes[0].WorldBoundingBox;
        for (int i = 1; i < collider.Shapes.Count; i++)
        {
            var other = collider.Shapes[i].WorldBoundingBox;
            box.Min = JVector.Min(box.Min, other.Min);
            box.Max = JVector.Max(box.Max, other.Max);
        }
        if (sweep.LengthSquared() > 0)
        {
            // Only the side the sweep points to grows: x from 0 to 1 with sweep -2 becomes -2 to
            // 1.
            box.Min = JVector.Min(box.Min, box.Min + sweep);
            box.Max = JVector.Max(box.Max, box.Max + sweep);
        }
        return box;
    }
}
