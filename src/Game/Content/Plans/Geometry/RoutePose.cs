using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Plans.Geometry;

/// <summary>
/// A point on a route with its direction: the rail centre at <see cref="Distance"/> scene units
/// along the route, the unit tangent (forward, tilted by the grade), and the heading in degrees
/// (0 is +z, 90 is +x).
/// </summary>
public readonly record struct RoutePose(float Distance, Vector3 Position, Vector3 Tangent, float Heading)
{
    /// <summary>Horizontal unit vector to the right of the track.</summary>
    public Vector3 Right
    {
        get
        {
            float h = Heading * MathF.PI / 180f;
            return new Vector3(MathF.Cos(h), 0f, -MathF.Sin(h));
        }
    }

    /// <summary>Unit vector square to the tangent and to <see cref="Right"/>, leaning back on a rise.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.Cross(Tangent, Right));

    /// <summary>The rotation that turns +z onto the tangent with the top towards +y.</summary>
    public Quaternion Rotation => EulerMath.LookRotation(Tangent, Vector3.UnitY);

    /// <summary>A point <paramref name="lateral"/> units to the right (negative: left) and
    /// <paramref name="height"/> units above the rail centre (world up, so objects stand upright).</summary>
    public Vector3 Offset(float lateral, float height = 0f) => Position + Right * lateral + Vector3.UnitY * height;

    /// <summary>The point at <paramref name="local"/> in the track frame here: x right, y world up, z along the heading.</summary>
    public Vector3 Local(Vector3 local)
    {
        float h = Heading * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(h), 0f, MathF.Cos(h));
        return Position + Right * local.X + Vector3.UnitY * local.Y + forward * local.Z;
    }
}
