using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs.Scenery;
using TrainGame.Game.Content.Prefabs.Track;

namespace TrainGame.Game.Tests.Look;

/// <summary>Sleepers and fence posts are built without their bottoms and fence rails without
/// their ends, to spend no triangles on sides nobody sees: each left-out side must stay buried.</summary>
public sealed class BuriedFacesTests
{
    [Fact]
    public void Sleepers_stand_in_the_ballast_so_their_missing_bottoms_never_show()
    {
        var route = new RouteGeometry("main", Vector3.Zero, 0f, [new TrackPiece { Type = PieceType.Straight, Length = 20f }]);
        var detail = TrackMeshes.Detail(route, 0f, 20f, seed: 1).Build("Rails");
        var bed = TrackMeshes.Bed(route, 0f, 20f).Build("Bed");
        float sleeperFoot = detail.Min(m => m.BoundsMin.Y);
        float ballastTop = bed.Max(m => m.BoundsMax.Y);
        Assert.True(sleeperFoot < ballastTop, $"sleepers' feet at {sleeperFoot} stand above the ballast's top at {ballastTop}");
    }

    [Fact]
    public void Fence_posts_reach_into_the_ground_and_its_rails_end_inside_the_posts()
    {
        Vector3[] points = [new(0, 2, 0), new(2.6f, 2, 0)];
        var fence = LineSide.Fence(points, Engine.Rendering.Color.White).Build("Fence");
        Assert.True(fence.Min(m => m.BoundsMin.Y) < 2f, "the posts' feet are not below the ground they stand on");
        // The rails run from post centre to post centre, so nothing reaches beyond a post's half width.
        Assert.InRange(fence.Min(m => m.BoundsMin.X), -0.07f - 1e-3f, 0f);
        Assert.InRange(fence.Max(m => m.BoundsMax.X), 2.6f, 2.6f + 0.07f + 1e-3f);
    }
}
