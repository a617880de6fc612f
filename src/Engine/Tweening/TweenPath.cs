using System.Numerics;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// The shape of a path tween: points joined straight or by a uniform Catmull-Rom curve, open or
/// closed, measured by arc length so a position is asked for by distance along the path. The
/// curve is sampled into a table of lengths once; lookups are a binary search.
/// </summary>
internal sealed class TweenPath
{
    /// <summary>Samples per segment of the length table; enough that the sampled length of a
    /// tight curve is within a fraction of a percent of the true one.</summary>
    const int SamplesPerSegment = 24;

    readonly Vector3[] points;
    readonly bool curved;
    readonly bool closed;
    readonly float[] sampleDistance;
    readonly float[] waypointDistance;

    public TweenPath(IReadOnlyList<Vector3> points, PathKind kind, bool closed)
    {
        this.points = [.. points];
        curved = kind == PathKind.CatmullRom;
        this.closed = closed && this.points.Length > 1;
        int segments = SegmentCount;
        sampleDistance = new float[segments * SamplesPerSegment + 1];
        waypointDistance = new float[segments + 1];
        float length = 0;
        var previous = this.points.Length > 0 ? this.points[0] : Vector3.Zero;
        for (int s = 0; s < segments; s++)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                var p = Evaluate(s, k / (float)SamplesPerSegment);
                length += Vector3.Distance(previous, p);
                sampleDistance[s * SamplesPerSegment + k] = length;
                previous = p;
            }
            waypointDistance[s + 1] = length;
        }
        Length = length;
    }

    /// <summary>Length of the whole path in scene units, the closing segment included.</summary>
    public float Length { get; }

    public bool IsClosed => closed;

    /// <summary>Index of the last waypoint: on a closed path one past the last point, which is
    /// the return to point 0.</summary>
    public int LastIndex => SegmentCount;

    int SegmentCount => points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;

    /// <summary>Distance along the path of waypoint <paramref name="index"/> (clamped to the path).</summary>
    public float DistanceOf(int index) => waypointDistance[Math.Clamp(index, 0, LastIndex)];

    /// <summary>The point <paramref name="distance"/> scene units along the path; beyond the
    /// ends it stays at the end of an open path and wraps round a closed one.</summary>
    public Vector3 PositionAt(float distance)
    {
        if (points.Length == 0) return Vector3.Zero;
        if (SegmentCount == 0 || Length <= 0) return points[0];
        distance = closed ? Wrap(distance) : Math.Clamp(distance, 0, Length);
        int hi = Array.BinarySearch(sampleDistance, distance);
        if (hi >= 0) return SampleAt(hi);
        hi = Math.Min(~hi, sampleDistance.Length - 1);
        int lo = hi - 1;
        float span = sampleDistance[hi] - sampleDistance[lo];
        float along = span > 0 ? (distance - sampleDistance[lo]) / span : 0;
        float parameter = (lo + along) / SamplesPerSegment;
        int segment = Math.Min((int)parameter, SegmentCount - 1);
        return Evaluate(segment, parameter - segment);
    }

    Vector3 SampleAt(int sample)
    {
        int segment = Math.Min(sample / SamplesPerSegment, SegmentCount - 1);
        return Evaluate(segment, (sample - segment * SamplesPerSegment) / (float)SamplesPerSegment);
    }

    float Wrap(float distance)
    {
        distance %= Length;
        return distance < 0 ? distance + Length : distance;
    }

    Vector3 Evaluate(int segment, float t)
    {
        var p1 = Point(segment);
        var p2 = Point(segment + 1);
        if (!curved) return Vector3.Lerp(p1, p2, t);
        var p0 = Point(segment - 1);
        var p3 = Point(segment + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>Point <paramref name="i"/>, wrapping round a closed path; an open path is
    /// extended past each end by mirroring its neighbour, so the curve leaves and arrives along
    /// its end segments.</summary>
    Vector3 Point(int i)
    {
        int n = points.Length;
        if (closed) return points[((i % n) + n) % n];
        if (i < 0) return 2f * points[0] - points[1];
        if (i >= n) return 2f * points[n - 1] - points[n - 2];
        return points[i];
    }
}
