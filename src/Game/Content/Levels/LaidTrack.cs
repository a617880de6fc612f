using TrainGame.Engine.Physics;

namespace TrainGame.Game.Content.Levels;

/// <summary>The track pieces laid for every route, each with the stretch of its route it covers.</summary>
public sealed class LaidTrack
{
    public static readonly LaidTrack Empty = new();

    readonly Dictionary<string, List<(float From, float To, TrackPiece Piece)>> byRoute = new(StringComparer.Ordinal);

    public void Add(string route, float from, float to, TrackPiece piece)
    {
        if (!byRoute.TryGetValue(route, out var list)) byRoute[route] = list = [];
        list.Add((from, to, piece));
    }

    /// <summary>The piece under <paramref name="at"/> on <paramref name="route"/> and the distance along it.</summary>
    public (TrackPiece Piece, float Along)? At(string route, float at)
    {
        if (!byRoute.TryGetValue(route, out var list)) return null;
        foreach (var (from, to, piece) in list)
            if (at >= from - 1e-3f && at <= to + 1e-3f) return (piece, Math.Clamp(at - from, 0, to - from));
        return null;
    }

    public IEnumerable<TrackPiece> All => byRoute.Values.SelectMany(l => l.Select(e => e.Piece));

    /// <summary>Every piece with its route and the stretch of that route it covers.</summary>
    public IEnumerable<(string Route, float From, float To, TrackPiece Piece)> Stretches =>
        byRoute.SelectMany(r => r.Value.Select(e => (r.Key, e.From, e.To, e.Piece)));

    /// <summary>The junction points: for each junction, the gate onto its branch and the gate of
    /// the line straight on. A junction's <c>TrackChanger</c> swaps these two.</summary>
    public Dictionary<string, (TrackCollider Branch, TrackCollider StraightOn)> Points { get; } = new(StringComparer.Ordinal);
}
