using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs.Track;
using PlanPiece = TrainGame.Game.Content.Plans.TrackPiece;
using TrackPiece = TrainGame.Engine.Physics.TrackPiece;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// A line of its own beside a route: the route's shape from <c>at</c> for <c>length</c>, moved
/// <c>lateral</c> units to the side (curves keep their centres, so their radii grow or shrink by
/// the offset). It is laid as one physics <see cref="TrackPiece"/> whose ends meet nothing else,
/// so no train strays onto it or off it, and drawn like the main line with a buffer stop at each end.
/// </summary>
public sealed class ParallelTrack
{
    /// <summary>Largest chord of the laid curve, in scene units.</summary>
    const float Spacing = 1f;

    ParallelTrack(RouteGeometry geometry, TrackPiece piece)
    {
        Geometry = geometry;
        Piece = piece;
    }

    /// <summary>The line's shape; distance 0 is beside <c>at</c> on the route.</summary>
    public RouteGeometry Geometry { get; }

    /// <summary>The rails vehicles run on.</summary>
    public TrackPiece Piece { get; }

    public static ParallelTrack Lay(LevelContext c, SceneObject parent, string name, string route, float at, float length, float lateral)
    {
        var along = c.Geometry.TryGetRoute(route, out var r) ? r : c.Geometry.Main;
        var geometry = Offset(along, name, at, Math.Min(length, along.Length - at), lateral);
        // At the origin: the rails and markers below it are placed in world space.
        var holder = c.Kit.Create($"{name}Track", parent.Transform);
        var piece = holder.AddComponent<TrackPiece>();
        var points = geometry.SampleEvery(Spacing).Select(p => p.Position).ToList();
        piece.Curve = Engine.Physics.TrackCurve.Through(points);
        Draw(c, holder, geometry, name);
        return new ParallelTrack(geometry, piece);
    }

    /// <summary>The stretch [<paramref name="at"/>, <paramref name="at"/> + <paramref name="length"/>]
    /// of <paramref name="route"/> moved sideways by <paramref name="lateral"/> (positive: right).</summary>
    public static RouteGeometry Offset(RouteGeometry route, string name, float at, float length, float lateral)
    {
        var pieces = new List<PlanPiece>();
        float end = at + length;
        for (int i = route.PieceIndexAt(at); i < route.Pieces.Count; i++)
        {
            var piece = route.Pieces[i];
            float start = route.PieceStartDistance(i);
            float from = MathF.Max(at, start), to = MathF.Min(end, start + piece.PlanLength);
            if (to - from > 1e-3f) pieces.Add(Part(piece, (to - from) / piece.PlanLength, lateral));
            if (start + piece.PlanLength >= end) break;
        }
        var origin = route.PoseAt(at);
        return new RouteGeometry(name, origin.Offset(lateral), origin.Heading, pieces);
    }

    /// <summary>The given share of a plan piece, beside it: a right curve seen from its right side
    /// is tighter, a left one wider.</summary>
    static PlanPiece Part(PlanPiece piece, float share, float lateral)
    {
        if (piece.Type != PieceType.Curve)
            return piece with { Length = piece.Length * share, Rise = piece.Rise * share };
        float radius = piece.Radius - (piece.Turn == Turn.Right ? lateral : -lateral);
        return piece with { Radius = radius, Angle = piece.Angle * share, Rise = piece.Rise * share };
    }

    static void Draw(LevelContext c, SceneObject holder, RouteGeometry geometry, string name)
    {
        int chunks = Math.Max(1, (int)MathF.Ceiling(geometry.Length / TrackDressing.ChunkLength));
        for (int i = 0; i < chunks; i++)
        {
            float from = geometry.Length * i / chunks, to = geometry.Length * (i + 1) / chunks;
            var stretch = c.Kit.Create($"Way_{name}_{i}", holder.Transform);
            TrackDressing.Stretch(c, stretch, geometry, from, to, TrackDressing.StretchSeed(name, i));
        }
        var stop = c.Kit.Cached("bufferstop", () => TrackMeshes.BufferStop().Build("BufferStop"));
        foreach (var (pose, turned) in new[] { (geometry.Start, true), (geometry.End, false) })
        {
            var rotation = LevelContext.Facing(pose) * (turned ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity);
            c.Kit.Show(c.Kit.Create("BufferStop", pose.Position, rotation, holder.Transform), stop, isStatic: true);
        }
    }
}
