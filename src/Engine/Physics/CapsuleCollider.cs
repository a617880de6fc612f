using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TrainGame.Engine.Physics;

/// <summary>A capsule: a cylinder with half-sphere ends, lying along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    Axis direction = Axis.Y;

    /// <summary>Centre in the object's local space, in scene units.</summary>
    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    /// <summary>Radius before scaling, in scene units.</summary>
    public float Radius { get => radius; set { radius = value; MarkShapeDirty(); } }

    /// <summary>Total length including both rounded ends, before scaling, in scene units;
    /// a height below twice the radius gives a sphere.</summary>
    public float Height { get => height; set { height = value; MarkShapeDirty(); } }

    /// <summary>The local axis the capsule lies along.</summary>
    public Axis Direction { get => direction; set { direction = value; MarkShapeDirty(); } }

    internal override void BuildShapes(in Matrix4x4 colliderToBody, bool mustBeConvex, List<RigidBodyShape> output)
    {
        float r = ShapeFactory.Extent(radius);
        var capsule = new CapsuleShape(r, MathF.Max(0f, height - 2f * r));
        // The library's capsule lies along its local y; turn it onto the chosen axis.
        var turn = direction switch
        {
            Axis.X => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
            Axis.Z => Matrix4x4.CreateRotationX(MathF.PI / 2f),
            _ => Matrix4x4.Identity,
        };
        var placement = turn * Matrix4x4.CreateTranslation(center) * colliderToBody;
        output.Add(ShapeFactory.Place(capsule, Vector3.Zero, placement));
    }
}
