using System.Numerics;

namespace TrainGame.Engine.Physics;

/// <summary>Lays a track curve piece by piece from a start point and heading, the way a level
/// plan describes a line: straights, arcs and smooth transitions to a point.</summary>
public sealed class TrackCurveBuilder
{
    readonly List<TrackCurve> parts = [];
    Vector3 position;
    Vector3 heading;

    public TrackCurveBuilder(Vector3 start, Vector3 heading)
    {
        position = start;
        this.heading = Vector3.Normalize(heading);
    }

    /// <summary>Where the next part starts.</summary>
    public Vector3 Position => position;

    /// <summary>The unit direction the next part starts in.</summary>
    public Vector3 Heading => heading;

    /// <summary>A straight of <paramref name="length"/> scene units along the current heading.</summary>
    public TrackCurveBuilder Straight(float length) => Add(TrackCurve.Straight(position, position + heading * length));

    /// <summary>A level arc; positive degrees turn right, negative left.</summary>
    public TrackCurveBuilder Arc(float radius, float degrees) => Add(TrackCurve.Arc(position, heading, radius, degrees));

    /// <summary>A smooth cubic curve to <paramref name="end"/>, arriving along <paramref name="endHeading"/>.</summary>
    public TrackCurveBuilder CurveTo(Vector3 end, Vector3 endHeading)
    {
        float reach = Vector3.Distance(position, end) / 3f;
        return Add(TrackCurve.Cubic(position, position + heading * reach, end - Vector3.Normalize(endHeading) * reach, end));
    }

    public TrackCurve Build() => TrackCurve.Join(parts);

    TrackCurveBuilder Add(TrackCurve part)
    {
        parts.Add(part);
        position = part.End;
        heading = part.EndTangent;
        return this;
    }
}
