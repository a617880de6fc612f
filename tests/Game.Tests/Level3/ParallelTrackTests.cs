/*
 * Lays a second line beside a route of straight, curve and straight, then measures how far it lies
 * from the route. The four cases pair each turn direction with each side, so the line runs both
 * inside and outside the bend.
 */
using System.Numerics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Tests.Level3;

/// <summary>A line laid beside a route keeps its distance through straights and both ways of curve,
/// on either side.</summary>
public sealed class ParallelTrackTests
{
    [Theory]
    [InlineData(Turn.Left, 6f)]
    [InlineData(Turn.Left, -6f)]
    [InlineData(Turn.Right, 6f)]
    [InlineData(Turn.Right, -6f)]
    public void The_line_beside_a_curving_route_stays_at_its_offset(Turn turn, float lateral)
    {
        var route = new RouteGeometry("main", Vector3.Zero, 0f,
        [
            new TrackPiece { Type = PieceType.Straight, Length = 100 },
            new TrackPiece { Type = PieceType.Curve, Radius = 200, Angle = 40, Turn = turn },
            new TrackPiece { Type = PieceType.Straight, Length = 100 },
        ]);
        // Starts at 50 and runs for 250, so it ends at 300. The arc takes 200 × 40° ≈ 139.6, from
        // 100 to about 239.6, so both joints are covered.
        var beside = ParallelTrack.Offset(route, "beside", 50f, 250f, lateral);
        // Sampling this finely keeps the nearest point within 0.125 along the route, an error near
        // 0.001 at offset 6, far below the 0.05 allowed.
        var centre = route.SampleEvery(0.25f);
        foreach (var pose in beside.SampleEvery(5f))
            Assert.InRange(centre.Min(p => Vector3.Distance(p.Position, pose.Position)), MathF.Abs(lateral) - 0.05f, MathF.Abs(lateral) + 0.05f);
        Assert.Equal(route.PoseAt(50f).Offset(lateral), beside.Start.Position);
        Assert.True(Vector3.Distance(route.PoseAt(300f).Offset(lateral), beside.End.Position) < 0.05f, "the line beside ends beside the route's point");
    }
}
