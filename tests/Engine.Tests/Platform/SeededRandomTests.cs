using TrainGame.Engine.Platform;

namespace TrainGame.Engine.Tests.Platform;

public class SeededRandomTests
{
    [Fact]
    public void The_same_seed_draws_the_same_numbers_and_another_seed_does_not()
    {
        static (int[] Ints, float[] Floats) Draw(ulong seed)
        {
            var r = new SeededRandom(seed);
            return ([.. Enumerable.Range(0, 50).Select(_ => r.Range(0, 1000))], [.. Enumerable.Range(0, 50).Select(_ => r.Range(-5f, 5f))]);
        }
        var a = Draw(42);
        var b = Draw(42);
        var c = Draw(43);
        Assert.Equal(a.Ints, b.Ints);
        Assert.Equal(a.Floats, b.Floats);
        Assert.NotEqual(a.Ints, c.Ints);
    }

    [Fact]
    public void Whole_numbers_cover_the_range_evenly_and_never_reach_the_exclusive_end()
    {
        // The coin chest draws 100..1009 and keeps multiples of ten: 91 equally likely amounts.
        var r = new SeededRandom(7);
        var counts = new int[910];
        const int draws = 910 * 200;
        for (int i = 0; i < draws; i++)
        {
            int v = r.Range(100, 1010);
            Assert.InRange(v, 100, 1009);
            counts[v - 100]++;
        }
        Assert.All(counts, n => Assert.InRange(n, 120, 280));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_whole_number_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void The_full_int_range_and_float_ranges_stay_in_bounds()
    {
        var r = new SeededRandom(3);
        for (int i = 0; i < 10_000; i++)
        {
            Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.InRange(r.Value, 0f, 1f);
            Assert.InRange(r.Range(2.5f, 3.5f), 2.5f, 3.5f);
        }
    }
}
