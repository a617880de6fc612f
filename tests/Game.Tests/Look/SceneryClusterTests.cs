/*
 * Calls SceneryClusters.Places directly, with no world built, and checks the returned positions;
 * the fixed seeds keep the layouts repeatable.
 */
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Tests.Look;

/// <summary>Scenery gathers in clusters yet keeps its group's count and stays off the line's side.</summary>
public class SceneryClusterTests
{
    [Theory]
    [InlineData(SceneryKind.Forest, 47)]
    [InlineData(SceneryKind.Village, 13)]
    [InlineData(SceneryKind.Bushes, 5)]
    [InlineData(SceneryKind.Hills, 9)]
    public void A_group_keeps_its_count_and_every_item_stands_beyond_its_offset(SceneryKind kind, int count)
    {
        var places = SceneryClusters.Places(kind, count, 100, 900, 20, 60, new Random(3));
        Assert.Equal(count, places.Count);
        Assert.All(places, p => Assert.True(p.Lateral >= 20f));
    }

    [Fact]
    public void Woods_stand_closer_together_than_an_even_scatter()
    {
        // Averages each place's distance to its nearest neighbour. Tuples compare by value, so a
        // place at identical coordinates is skipped along with p itself.
        static float MeanGap(List<(float Along, float Lateral)> places) => places.Average(p => places
            .Where(q => q != p).Min(q => MathF.Sqrt((q.Along - p.Along) * (q.Along - p.Along) + (q.Lateral - p.Lateral) * (q.Lateral - p.Lateral))));
        var woods = SceneryClusters.Places(SceneryKind.Forest, 60, 0, 2000, 20, 100, new Random(5));
        // Hills stand in for the even scatter; count, ranges and seed match the woods', so only
        // the kind differs.
        var scatter = SceneryClusters.Places(SceneryKind.Hills, 60, 0, 2000, 20, 100, new Random(5));
        // With a scatter gap of 10, the woods must average under 6.
        Assert.True(MeanGap(woods) < MeanGap(scatter) * 0.6f);
    }
}
