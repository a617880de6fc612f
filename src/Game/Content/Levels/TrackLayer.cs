using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrackPiece = TrainGame.Engine.Physics.TrackPiece;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Lays the plan's routes as <see cref="TrackPiece"/>s that the physics joins into one network.
/// Each route is cut at the junction points and rejoins standing on it and at the ends of its
/// named collider spans, so every switchable stretch is a piece of its own:
/// a span's pieces hang under an object of the span's name with their <see cref="TrackCollider"/>s
/// (spans that overlap get a piece each over the shared stretch: alternatives that their gates
/// choose between, such as a stretch through and a stretch that ends at a signal), and at every junction the piece straight on carries an open gate and the branch's first piece a
/// closed one, for the junction's points to swap.
/// </summary>
public static class TrackLayer
{
    /// <summary>Longest chord of a laid piece's curve, in scene units.</summary>
    const float Spacing = 1f;

    /// <summary>Cuts closer than this merge, so no piece is a sliver.</summary>
    const float SmallestPiece = 0.5f;

    public static LaidTrack Lay(LevelContext c)
    {
        var root = c.Kit.Create("Track");
        var laid = new LaidTrack();
        foreach (var (name, route) in c.Geometry.Routes) LayRoute(c, root, laid, name, route);
        foreach (var junction in c.Plan.Line.Junctions) GatePoints(laid, junction);
        return laid;
    }

    static void LayRoute(LevelContext c, SceneObject root, LaidTrack laid, string name, RouteGeometry route)
    {
        var holder = c.Kit.Create($"Route_{name}", root.Transform);
        var spans = c.Plan.Line.Colliders.Where(s => s.Route == name).ToList();
        var spanObjects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var cuts = Cuts(c.Plan.Line, name, route, spans);
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            float from = cuts[i], to = cuts[i + 1];
            float middle = (from + to) / 2;
            var covering = spans.Where(s => middle > s.From && middle < s.To).ToList();
            if (covering.Count == 0)
            {
                laid.Add(name, from, to, Piece(c, holder, $"{name}_{i}", route, from, to, null));
                continue;
            }
            // Spans that overlap are alternatives over the same stretch: each has a piece of its own,
            // and which one a train runs onto depends on which is open.
            for (int k = 0; k < covering.Count; k++)
            {
                var span = covering[k];
                if (!spanObjects.TryGetValue(span.Name, out var spanObject))
                {
                    spanObjects[span.Name] = spanObject = c.Kit.Create(span.Name, holder.Transform);
                    c.Name(span.Name, spanObject);
                }
                laid.Add(name, from, to, Piece(c, spanObject, k == 0 ? $"{name}_{i}" : $"{name}_{i}_{span.Name}", route, from, to, span));
            }
        }
    }

    static TrackPiece Piece(LevelContext c, SceneObject parent, string name, RouteGeometry route, float from, float to, TrackColliderSpan? span)
    {
        var o = c.World.Create(name, route.PoseAt(from).Position, parent.Transform);
        var piece = o.AddComponent<TrackPiece>();
        piece.Curve = Curve(route, from, to);
        if (span is not null) o.AddComponent<TrackCollider>().Enabled = span.Enabled;
        return piece;
    }

    static List<float> Cuts(LinePlan line, string name, RouteGeometry route, List<TrackColliderSpan> spans)
    {
        // Points and rejoins must be exact piece ends, or the branches would not join the line;
        // span ends give way to them.
        var exact = new List<float> { 0f, route.Length };
        foreach (var j in line.Junctions.Where(j => j.On == name))
        {
            exact.Add(j.At);
            if (j.End == BranchEnd.Rejoin && j.RejoinAt is float rejoin) exact.Add(rejoin);
        }
        var cuts = exact.Select(d => Math.Clamp(d, 0f, route.Length)).Distinct().ToList();
        foreach (float end in spans.SelectMany(s => new[] { s.From, s.To }))
        {
            float d = Math.Clamp(end, 0f, route.Length);
            if (cuts.All(k => MathF.Abs(k - d) >= SmallestPiece)) cuts.Add(d);
        }
        cuts.Sort();
        return cuts;
    }

    static TrackCurve Curve(RouteGeometry route, float from, float to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / Spacing));
        var points = new List<System.Numerics.Vector3>(steps + 1);
        for (int s = 0; s <= steps; s++) points.Add(route.PoseAt(from + (to - from) * s / steps).Position);
        return TrackCurve.Through(points);
    }

    static void GatePoints(LaidTrack laid, JunctionPlan junction)
    {
        if (laid.At(junction.On, junction.At + SmallestPiece / 2) is not { } straightOn) return;
        if (laid.At(junction.Name, 0f) is not { } branch) return;
        var straightGate = straightOn.Piece.GetComponent<TrackCollider>() ?? straightOn.Piece.SceneObject.AddComponent<TrackCollider>();
        var branchGate = branch.Piece.GetComponent<TrackCollider>() ?? branch.Piece.SceneObject.AddComponent<TrackCollider>();
        branchGate.Enabled = false;
        laid.Points[junction.Name] = (branchGate, straightGate);
    }
}
