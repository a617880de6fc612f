using TrainGame.Reporting;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>The report's garbage figure leaves out each scene's first frames and catches what
/// allocates only now and then.</summary>
public sealed class SteadyGarbageTests
{
    [Fact]
    public void A_rare_allocation_shows_in_the_mean_and_a_scene_load_starts_a_new_warm_up()
    {
        var garbage = new SteadyGarbage();
        // The first scene's warm-up allocates a lot, then one frame in a hundred allocates 1,000 B.
        for (int i = 0; i < SteadyGarbage.WarmUpFrames; i++) garbage.Add(50_000);
        for (int i = 0; i < 300; i++) garbage.Add(i % 100 == 0 ? 1_000 : 0);
        Assert.Equal(300, garbage.Frames);
        Assert.Equal(3, garbage.AllocatingFrames);
        Assert.Equal(10, garbage.BytesPerFrame, 3);

        // A new scene's first frames are left out again.
        garbage.SceneLoaded();
        for (int i = 0; i < SteadyGarbage.WarmUpFrames; i++) garbage.Add(50_000);
        for (int i = 0; i < 100; i++) garbage.Add(0);
        Assert.Equal(400, garbage.Frames);
        Assert.Equal(7.5, garbage.BytesPerFrame, 3);
    }
}
