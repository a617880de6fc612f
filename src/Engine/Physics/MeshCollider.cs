using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Physics;

/// <summary>
/// Collides with the triangles of a mesh (one-sided: rays and contacts meet the outside, the side
/// the mesh's winding faces). Meant for static scenery and track; with <see cref="Convex"/> it uses
/// the mesh's convex hull instead, which is what a dynamic body needs and gets regardless. The
/// triangles are read when the collider joins the world or <see cref="Mesh"/> is set again.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;
    bool convex;

    /// <summary>The triangles to collide with, in the object's local space.</summary>
    public Mesh? Mesh { get => mesh; set { mesh = value; MarkShapeDirty(); } }

    /// <summary>Use the convex hull of the mesh's vertices instead of its triangles.</summary>
    public bool Convex { get => convex; set { convex = value; MarkShapeDirty(); } }

    internal override void BuildShapes(in Matrix4x4 colliderToBody, bool mustBeConvex, List<RigidBodyShape> output)
    {
        if (mesh is null || mesh.Positions.Length == 0) return;
        var vertices = new Vector3[mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(mesh.Positions[i], colliderToBody);
        if (convex || mustBeConvex)
        {
            var points = new JVector[vertices.Length];
            for (int i = 0; i < points.Length; i++) points[i] = vertices[i];
            output.Add(new PointCloudShape(points));
            return;
        }
        if (mesh.TriangleCount == 0) return;
        var triangles = TriangleMesh.Create<Vector3>(vertices, mesh.Indices, ignoreDegenerated: true);
        output.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
