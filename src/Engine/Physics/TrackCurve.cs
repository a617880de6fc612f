using System.Numerics;

namespace TrainGame.Engine.Physics;

/// <summary>
/// The centre line of a piece of track in world space, sampled into a polyline with a tangent at
/// every sample. Distances run from 0 at <see cref="Start"/> to <see cref="Length"/> at
/// <see cref="End"/>, measured along the polyline. Immutable; build one with the factory
/// methods or a <see cref="TrackCurveBuilder"/>.
/// </summary>
public sealed class TrackCurve
{
    /// <summary>Longest chord of a sampled curve, in scene units.</summary>
    public const float SampleSpacing = 1f;

    readonly Vector3[] points;
    readonly Vector3[] tangents;
    readonly float[] distances;

    TrackCurve(Vector3[] points, Vector3[] tangents)
    {
        if (points.Length < 2) throw new ArgumentException("a track curve needs at least two points", nameof(points));
        this.points = points;
        this.tangents = tangents;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    /// <summary>Length along the curve, in scene units.</summary>
    public float Length => distances[^1];

    public Vector3 Start => points[0];
    public Vector3 End => points[^1];

    /// <summary>Unit direction of travel at the start, pointing into the curve.</summary>
    public Vector3 StartTangent => tangents[0];

    /// <summary>Unit direction of travel at the end, pointing out of the curve.</summary>
    public Vector3 EndTangent => tangents[^1];

    /// <summary>The sampled points, for drawing rails and sleepers.</summary>
    public IReadOnlyList<Vector3> Points => points;

    public Vector3 PointAt(float distance)
    {
        Sample(distance, out var point, out _);
        return point;
    }

    public Vector3 TangentAt(float distance)
    {
        Sample(distance, out _, out var tangent);
        return tangent;
    }

    /// <summary>Point and unit tangent at <paramref name="distance"/> (clamped to the curve).</summary>
    public void Sample(float distance, out Vector3 point, out Vector3 tangent)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int i = Array.BinarySearch(distances, distance);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, points.Length - 2);
        float span = distances[i + 1] - distances[i];
        float t = span > 0 ? (distance - distances[i]) / span : 0f;
        point = Vector3.Lerp(points[i], points[i + 1], t);
        var blended = Vector3.Lerp(tangents[i], tangents[i + 1], t);
        tangent = blended.LengthSquared() > 1e-12f ? Vector3.Normalize(blended) : tangents[i];
    }

    /// <summary>Distance along the curve of the point nearest <paramref name="position"/>, and
    /// the squared distance from it.</summary>
    public float Nearest(Vector3 position, out float squaredDistance)
    {
        squaredDistance = float.MaxValue;
        float best = 0;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(position - a, ab) / lengthSquared, 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(position, a + ab * t);
            if (d >= squaredDistance) continue;
            squaredDistance = d;
            best = distances[i] + t * (distances[i + 1] - distances[i]);
        }
        return best;
    }

    public static TrackCurve Straight(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("a straight needs two distinct ends", nameof(to));
        direction = Vector3.Normalize(direction);
        return new TrackCurve([from, to], [direction, direction]);
    }

    /// <summary>A level circular arc from <paramref name="start"/> heading along
    /// <paramref name="heading"/> (its horizontal part), of <paramref name="radius"/> scene
    /// units, turning <paramref name="degrees"/>: positive turns right (clockwise seen from
    /// above), negative left.</summary>
    public static TrackCurve Arc(Vector3 start, Vector3 heading, float radius, float degrees)
    {
        heading = new Vector3(heading.X, 0, heading.Z);
        if (heading.LengthSquared() < 1e-12f || radius <= 0 || degrees == 0)
            throw new ArgumentException("an arc needs a horizontal heading, a positive radius and a turn");
        heading = Vector3.Normalize(heading);
        var right = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        var center = start + right * (MathF.Sign(degrees) * radius);
        float angle = degrees * MathF.PI / 180f;
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(angle) * radius / SampleSpacing));
        var points = new Vector3[steps + 1];
        var tangents = new Vector3[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * k / steps);
            points[k] = center + Vector3.Transform(start - center, turn);
            tangents[k] = Vector3.Transform(heading, turn);
        }
        return new TrackCurve(points, tangents);
    }

    /// <summary>A cubic Bézier curve from <paramref name="p0"/> to <paramref name="p3"/> with
    /// control points <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static TrackCurve Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float roughLength = Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3);
        int steps = Math.Clamp((int)MathF.Ceiling(roughLength / SampleSpacing), 4, 4096);
        var points = new Vector3[steps + 1];
        var tangents = new Vector3[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float t = (float)k / steps, u = 1 - t;
            points[k] = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
            var derivative = 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
            tangents[k] = derivative.LengthSquared() > 1e-12f ? Vector3.Normalize(derivative) : Vector3.Normalize(p3 - p0);
        }
        return new TrackCurve(points, tangents);
    }

    /// <summary>A polyline through <paramref name="points"/>; the tangent at an inner point is
    /// the mean of the two chords meeting there.</summary>
    public static TrackCurve Through(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) throw new ArgumentException("a track curve needs at least two points", nameof(points));
        var p = points.ToArray();
        var tangents = new Vector3[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            var before = i > 0 ? Vector3.Normalize(p[i] - p[i - 1]) : Vector3.Zero;
            var after = i + 1 < p.Length ? Vector3.Normalize(p[i + 1] - p[i]) : Vector3.Zero;
            var sum = before + after;
            tangents[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : after;
        }
        return new TrackCurve(p, tangents);
    }

    /// <summary>Curves laid end to end; each must start where the one before ends.</summary>
    public static TrackCurve Join(IReadOnlyList<TrackCurve> parts)
    {
        if (parts.Count == 0) throw new ArgumentException("nothing to join", nameof(parts));
        var points = new List<Vector3>(parts[0].points);
        var tangents = new List<Vector3>(parts[0].tangents);
        for (int i = 1; i < parts.Count; i++)
        {
            var next = parts[i];
            if (Vector3.Distance(points[^1], next.Start) > 1e-3f)
                throw new ArgumentException($"part {i} starts {Vector3.Distance(points[^1], next.Start)} away from the end of part {i - 1}", nameof(parts));
            points.AddRange(next.points.Skip(1));
            tangents.AddRange(next.tangents.Skip(1));
        }
        return new TrackCurve([.. points], [.. tangents]);
    }
}
