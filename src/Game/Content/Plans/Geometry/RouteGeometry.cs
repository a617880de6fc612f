using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Plans.Geometry;

/// <summary>
/// The world-space shape of one route: a chain of straights and circular curves from a start
/// pose, with heights rising linearly over each piece. Distances are ground-plan lengths; poses are
/// exact at any distance (not interpolated from samples). Sums run in double precision so long
/// lines close to within a hair.
/// </summary>
public sealed class RouteGeometry
{
    /// <summary>Largest distance between samples on a curve, in scene units.</summary>
    public const float CurveSampleSpacing = 2f;

    /// <summary>How far short of a joint a distance may be and still count as the joint, in scene units.</summary>
    const double JointTolerance = 1e-4;

    readonly TrackPiece[] pieces;
    readonly PieceStart[] starts;
    IReadOnlyList<RoutePose>? samples;

    /// <summary>Lays <paramref name="pieces"/> from <paramref name="origin"/> heading
    /// <paramref name="headingDegrees"/> (0 = +z, positive turns right).</summary>
    public RouteGeometry(string name, Vector3 origin, float headingDegrees, IReadOnlyList<TrackPiece> pieces)
    {
        Name = name;
        this.pieces = [.. pieces];
        starts = new PieceStart[this.pieces.Length + 1];
        var state = new PieceStart(0, origin.X, origin.Y, origin.Z, headingDegrees * Math.PI / 180.0);
        for (int i = 0; i < this.pieces.Length; i++)
        {
            if (!(this.pieces[i].PlanLength > 0f))
                throw new ArgumentException($"piece {i} of route \"{name}\" has no length", nameof(pieces));
            starts[i] = state;
            state = Advance(state, this.pieces[i], this.pieces[i].PlanLength);
        }
        starts[^1] = state;
        Length = (float)state.Distance;
    }

    public string Name { get; }

    /// <summary>Total ground-plan length, in scene units.</summary>
    public float Length { get; }

    public IReadOnlyList<TrackPiece> Pieces => pieces;

    public RoutePose Start => PoseAt(0f);

    public RoutePose End => PoseAt(Length);

    /// <summary>The pose at <paramref name="distance"/>, clamped to the route.</summary>
    public RoutePose PoseAt(float distance)
    {
        if (pieces.Length == 0) return ToPose(starts[0], 0.0);
        double d = Math.Clamp(distance, 0f, Length);
        int i = PieceIndexAt((float)d);
        var start = starts[i];
        double local = Math.Clamp(d - start.Distance, 0.0, pieces[i].PlanLength);
        return ToPose(Advance(start, pieces[i], local), pieces[i].Rise / pieces[i].PlanLength);
    }

    /// <summary>Position <paramref name="lateral"/> units right (negative: left) of the rail centre
    /// at <paramref name="distance"/>, raised <paramref name="height"/> units.</summary>
    public Vector3 PointAt(float distance, float lateral, float height = 0f) => PoseAt(distance).Offset(lateral, height);

    /// <summary>Height of the rail centre at <paramref name="distance"/>: the ground follows the grades.</summary>
    public float HeightAt(float distance) => PoseAt(distance).Position.Y;

    /// <summary>Index of the piece that holds <paramref name="distance"/> (the later piece at a joint).</summary>
    public int PieceIndexAt(float distance)
    {
        int lo = 0, hi = pieces.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            // A joint given in single precision may fall a hair short of the double-precision sum.
            if (starts[mid].Distance <= distance + JointTolerance) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Distance along the route where piece <paramref name="index"/> starts.</summary>
    public float PieceStartDistance(int index) => (float)starts[index].Distance;

    /// <summary>Poses at every piece joint and along curves at most <see cref="CurveSampleSpacing"/>
    /// apart: enough to lay rails, sleepers and ground strips.</summary>
    public IReadOnlyList<RoutePose> Samples => samples ??= BuildSamples();

    /// <summary>Poses every <paramref name="spacing"/> units from the start, and the end.</summary>
    public IReadOnlyList<RoutePose> SampleEvery(float spacing)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var list = new List<RoutePose>();
        int count = (int)MathF.Floor(Length / spacing);
        for (int i = 0; i <= count; i++) list.Add(PoseAt(i * spacing));
        if (Length - count * spacing > 1e-3f) list.Add(End);
        return list;
    }

    List<RoutePose> BuildSamples()
    {
        var list = new List<RoutePose>();
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            int steps = piece.Type == PieceType.Curve ? Math.Max(1, (int)MathF.Ceiling(piece.PlanLength / CurveSampleSpacing)) : 1;
            double grade = piece.Rise / piece.PlanLength;
            for (int s = 0; s < steps; s++)
                list.Add(ToPose(Advance(starts[i], piece, piece.PlanLength * s / (double)steps), grade));
        }
        list.Add(End);
        return list;
    }

    static PieceStart Advance(PieceStart s, TrackPiece piece, double local)
    {
        double y = s.Y + piece.Rise * local / piece.PlanLength;
        if (piece.Type != PieceType.Curve)
            return new PieceStart(s.Distance + local, s.X + local * Math.Sin(s.Heading), y, s.Z + local * Math.Cos(s.Heading), s.Heading);
        // Signed curvature: a right curve turns the heading up; x and z are the integrals of sin and cos.
        double k = (piece.Turn == Turn.Right ? 1.0 : -1.0) / piece.Radius;
        double h = s.Heading + k * local;
        double x = s.X + (Math.Cos(s.Heading) - Math.Cos(h)) / k;
        double z = s.Z + (Math.Sin(h) - Math.Sin(s.Heading)) / k;
        return new PieceStart(s.Distance + local, x, y, z, h);
    }

    static RoutePose ToPose(PieceStart s, double grade)
    {
        var tangent = Vector3.Normalize(new Vector3((float)Math.Sin(s.Heading), (float)grade, (float)Math.Cos(s.Heading)));
        return new RoutePose((float)s.Distance, new Vector3((float)s.X, (float)s.Y, (float)s.Z), tangent,
            EulerMath.Wrap((float)(s.Heading * 180.0 / Math.PI)));
    }

    readonly record struct PieceStart(double Distance, double X, double Y, double Z, double Heading);
}
