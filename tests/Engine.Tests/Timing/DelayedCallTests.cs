/*
 * Checks calls that a component schedules by method name with Invoke and InvokeRepeating. Make
 * builds a world with one Target, whose methods add an entry to Runs, and the tests then run
 * frames and look at that list. Delays count scaled time, and a call is dropped when it is
 * cancelled or its object destroyed, but not when the component is disabled.
 */
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Timing;

public class DelayedCallTests
{
    sealed class Target : Component
    {
        public List<double> Runs = [];
        public void Ping() => Runs.Add(Time.Time);
        /// <summary>
        /// Marked by -1 instead of a time, to show that a private method is found by name too.
        /// </summary>
        void Private() => Runs.Add(-1);
        public void Again()
        {
            Runs.Add(Time.Time);
            Invoke(nameof(Again), 0);
        }
    }

    static (World, Target) Make()
    {
        var world = TestWorld.Create();
        return (world, world.Create("T").AddComponent<Target>());
    }

    [Fact]
    public void A_call_runs_once_its_delay_of_scaled_time_has_passed_even_when_disabled()
    {
        var (world, t) = Make();
        t.Invoke("Ping", 0.5f);
        t.Invoke("Private", 0.1f);
        t.Enabled = false;
        world.RunSeconds(0.45f);
        // After 0.45 seconds the 0.1 delay is over and the 0.5 one isn't; another 0.1 gets past
        // it.
        Assert.Equal([-1], t.Runs);
        Assert.True(t.IsInvoking("Ping"));
        world.RunSeconds(0.1f);
        Assert.Equal(2, t.Runs.Count);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void Unknown_names_run_nothing_and_log_once()
    {
        var (world, t) = Make();
        t.Invoke("NoSuchMethod", 0);
        t.Invoke("NoSuchMethod", 0);
        world.RunFrames(2);
        Assert.Empty(t.Runs);
        // Two calls to the same missing name leave a single line in the log.
        Assert.Single(world.Log.Tail, l => l.Text.Contains("'NoSuchMethod'"));
    }

    [Fact]
    public void Destroyed_objects_never_run_their_calls_and_cancel_works_by_name()
    {
        var (world, t) = Make();
        t.Invoke("Ping", 0.1f);
        world.Destroy(t.SceneObject);
        var (_, _) = (world, t);
        var other = world.Create("O").AddComponent<Target>();
        other.Invoke("Ping", 0.1f);
        other.CancelInvoke("Ping");
        world.RunSeconds(0.5f);
        Assert.Empty(t.Runs);
        Assert.Empty(other.Runs);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(1f, 1)]
    public void Time_scale_stretches_delays(float scale, int expectedRuns)
    {
        var (world, t) = Make();
        world.Clock.TimeScale = scale;
        t.Invoke("Ping", 1f);
        // At scale 0.2 this is only 0.21 of the 1 second needed. The 4 seconds below bring it to
        // 5.05 × 0.2 = 1.01.
        world.RunSeconds(1.05f);
        Assert.Equal(expectedRuns, t.Runs.Count);
        if (scale == 0.2f)
        {
            world.RunSeconds(4f);
            Assert.Single(t.Runs);
        }
    }

    [Fact]
    public void A_call_that_schedules_itself_without_delay_runs_once_per_frame()
    {
        var (world, t) = Make();
        t.Invoke("Again", 0);
        // A call made with zero delay during a run waits for the next frame; if it ran in the same
        // one, the frame would never end.
        world.RunFrames(3);
        Assert.Equal(3, t.Runs.Count);
    }

    [Fact]
    public void Repeating_calls_keep_their_rhythm()
    {
        var (world, t) = Make();
        t.InvokeRepeating("Ping", 0.1f, 0.25f);
        world.RunSeconds(1.0f);
        // Due at 0.1, 0.35, 0.6 and 0.85; the next would be at 1.1.
        Assert.Equal(4, t.Runs.Count);
        // Without a name, every pending call of the component is cancelled.
        t.CancelInvoke();
        world.RunSeconds(1.0f);
        Assert.Equal(4, t.Runs.Count);
    }
}
