using System.Numerics;

namespace TrainGame.Engine.Physics;

/// <summary>
/// The stretch of track a rail vehicle occupies: the pieces from its tail to its lead, each with
/// the direction it is travelled in, on one continuous distance coordinate. The lead chooses at
/// forks as it reaches them; parts behind follow the pieces the lead took. Pieces the lead backs
/// out of are forgotten, so driving forward again chooses afresh.
/// </summary>
internal sealed class RailRoute
{
    struct Segment
    {
        public TrackPiece Piece;
        public bool Forward;
        public double Start;
        public readonly double End => Start + Piece.Length;
    }

    readonly List<Segment> segments = [];

    /// <summary>Route distance of the lead point, in scene units.</summary>
    public double Lead { get; private set; }

    public bool IsPlaced => segments.Count > 0;

    /// <summary>The piece under the lead and the lead's distance along it (in the piece's own
    /// direction), or null before placement.</summary>
    public TrackPiece? LeadPiece(out float distanceOnPiece)
    {
        distanceOnPiece = 0;
        if (segments.Count == 0) return null;
        var s = SegmentAt(Lead);
        distanceOnPiece = OnPiece(s, Lead);
        return s.Piece;
    }

    public void Place(TrackPiece piece, float distance, bool alongPiece, double span, TrackNetwork network)
    {
        segments.Clear();
        segments.Add(new Segment { Piece = piece, Forward = alongPiece, Start = 0 });
        float d = Math.Clamp(distance, 0f, piece.Length);
        Lead = alongPiece ? d : piece.Length - d;
        while (Lead - span < segments[0].Start && ExtendBackward(network)) { }
    }

    /// <summary>Moves the lead by <paramref name="delta"/> scene units along the route; false
    /// when the end of the line (no enterable piece ahead, or behind when reversing) stopped it.</summary>
    public bool Advance(double delta, double span, TrackNetwork network)
    {
        double before = Lead;
        Lead += delta;
        bool free = true;
        if (delta > 0)
        {
            while (Lead > segments[^1].End)
            {
                if (ExtendForward(network)) continue;
                Lead = Math.Max(before, segments[^1].End);
                free = false;
                break;
            }
        }
        else if (delta < 0)
        {
            while (Lead - span < segments[0].Start)
            {
                if (ExtendBackward(network)) continue;
                Lead = Math.Min(before, segments[0].Start + span);
                free = false;
                break;
            }
        }
        // Parts that joined after placement may reach further back than the route does yet.
        while (Lead - span < segments[0].Start && ExtendBackward(network)) { }
        Trim(span);
        return free;
    }

    /// <summary>Point and unit direction of travel at route distance <paramref name="s"/>
    /// (clamped to the occupied stretch).</summary>
    public void Sample(double s, out Vector3 point, out Vector3 tangent)
    {
        var segment = SegmentAt(s);
        segment.Piece.Curve!.Sample(OnPiece(segment, s), out point, out tangent);
        if (!segment.Forward) tangent = -tangent;
    }

    Segment SegmentAt(double s)
    {
        for (int i = segments.Count - 1; i > 0; i--)
            if (s >= segments[i].Start) return segments[i];
        return segments[0];
    }

    static float OnPiece(in Segment segment, double s)
    {
        float local = (float)Math.Clamp(s - segment.Start, 0, segment.Piece.Length);
        return segment.Forward ? local : segment.Piece.Length - local;
    }

    bool ExtendForward(TrackNetwork network)
    {
        var last = segments[^1];
        var curve = last.Piece.Curve!;
        var exit = new TrackEnd(last.Piece, AtStart: !last.Forward);
        var heading = last.Forward ? curve.EndTangent : -curve.StartTangent;
        if (!network.TryContinue(exit, heading, out var entry)) return false;
        segments.Add(new Segment { Piece = entry.Piece, Forward = entry.AtStart, Start = last.End });
        return true;
    }

    bool ExtendBackward(TrackNetwork network)
    {
        var first = segments[0];
        var curve = first.Piece.Curve!;
        var exit = new TrackEnd(first.Piece, AtStart: first.Forward);
        var heading = first.Forward ? -curve.StartTangent : curve.EndTangent;
        if (!network.TryContinue(exit, heading, out var entry)) return false;
        segments.Insert(0, new Segment { Piece = entry.Piece, Forward = !entry.AtStart, Start = first.Start - entry.Piece.Length });
        return true;
    }

    void Trim(double span)
    {
        while (segments.Count > 1 && segments[^1].Start > Lead) segments.RemoveAt(segments.Count - 1);
        while (segments.Count > 1 && segments[0].End < Lead - span) segments.RemoveAt(0);
    }
}
