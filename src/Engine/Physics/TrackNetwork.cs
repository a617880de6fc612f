using System.Globalization;
using System.Numerics;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Physics;

/// <summary>
/// The track pieces of the world and which of their ends meet. Ends closer than
/// <see cref="Tolerance"/> are joined; the joins are rebuilt when a piece joins, leaves or changes.
/// At a fork a vehicle takes the first joined piece, in the order the pieces joined the world,
/// that continues its direction of travel and is enterable.
/// </summary>
public sealed class TrackNetwork
{
    readonly List<TrackPiece> registered = [];
    readonly List<TrackPiece> pieces = [];
    readonly HashSet<(TrackPiece, TrackPiece)> reportedLinks = [];
    readonly Log log;
    float tolerance = 0.05f;
    bool dirty = true;

    internal TrackNetwork(Log log) => this.log = log;

    /// <summary>Largest gap between two ends that still joins them, in scene units.</summary>
    public float Tolerance { get => tolerance; set { tolerance = value; dirty = true; } }

    /// <summary>The pieces in the network, in the order they joined.</summary>
    public IReadOnlyList<TrackPiece> Pieces { get { EnsureBuilt(); return pieces; } }

    /// <summary>The ends of other pieces joined to one end of <paramref name="piece"/>.</summary>
    public IReadOnlyList<TrackEnd> ConnectionsAt(TrackPiece piece, bool atStart)
    {
        EnsureBuilt();
        return piece.LinksAt(atStart);
    }

    /// <summary>The piece a vehicle leaving through <paramref name="exit"/>, moving along
    /// <paramref name="heading"/>, runs onto: the first joined end leading on in that direction
    /// whose piece is enterable. False where there is none: a buffer stop.</summary>
    public bool TryContinue(TrackEnd exit, Vector3 heading, out TrackEnd entry)
    {
        EnsureBuilt();
        foreach (var candidate in exit.Piece.LinksAt(exit.AtStart))
        {
            if (Vector3.Dot(candidate.Inward, heading) <= 0 || !candidate.Piece.IsEnterable) continue;
            entry = candidate;
            return true;
        }
        entry = default;
        return false;
    }

    /// <summary>The piece and distance along it nearest <paramref name="position"/>.</summary>
    public bool FindNearest(Vector3 position, out TrackPiece? piece, out float distance)
    {
        EnsureBuilt();
        piece = null;
        distance = 0;
        float best = float.MaxValue;
        foreach (var p in pieces)
        {
            float along = p.Curve!.Nearest(position, out float squared);
            if (squared >= best) continue;
            best = squared;
            piece = p;
            distance = along;
        }
        return piece is not null;
    }

    internal void Add(TrackPiece piece)
    {
        registered.Add(piece);
        dirty = true;
    }

    internal void Remove(TrackPiece piece)
    {
        registered.Remove(piece);
        dirty = true;
    }

    internal void MarkDirty() => dirty = true;

    void EnsureBuilt()
    {
        if (!dirty) return;
        dirty = false;
        pieces.Clear();
        foreach (var p in registered)
        {
            p.StartLinks.Clear();
            p.EndLinks.Clear();
            if (p.InNetwork) pieces.Add(p);
        }
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i; j < pieces.Count; j++)
                JoinEnds(pieces[i], pieces[j]);
        foreach (var p in pieces) CheckDeclaredLinks(p);
    }

    void JoinEnds(TrackPiece a, TrackPiece b)
    {
        foreach (bool aStart in (ReadOnlySpan<bool>)[true, false])
            foreach (bool bStart in (ReadOnlySpan<bool>)[true, false])
            {
                if (a == b && aStart == bStart) continue;
                if (a == b && !aStart) continue; // a piece's own two ends are one pair, seen once
                var ea = new TrackEnd(a, aStart);
                var eb = new TrackEnd(b, bStart);
                if (Vector3.Distance(ea.Point, eb.Point) > tolerance) continue;
                a.LinksAt(aStart).Add(eb);
                b.LinksAt(bStart).Add(ea);
            }
    }

    void CheckDeclaredLinks(TrackPiece from)
    {
        foreach (var to in from.Successors)
        {
            if (to is null || !to.InNetwork) continue;
            var end = from.Curve!.End;
            float gap = MathF.Min(Vector3.Distance(end, to.Curve!.Start), Vector3.Distance(end, to.Curve.End));
            if (gap <= tolerance || !reportedLinks.Add((from, to))) continue;
            log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Track '{from.SceneObject.Path}' is declared to run into '{to.SceneObject.Path}', but its end is {gap:0.###} from the nearest end of it (tolerance {tolerance}); left unconnected"));
        }
    }
}
