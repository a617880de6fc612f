/*
 * Checks how World.Frame turns real time into fixed steps and resumed routines. Small components
 * record what happens to them: Stepper counts fixed updates, Waiter notes how far its routine has
 * got, and Looper notes the clock at each resumption. The tests run frames through TestWorld and
 * compare the records, with Clock.TimeScale stretching or stopping time.
 */
using System.Collections;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Tests.Timing;

public class ClockAndRoutineTests
{
    sealed class Stepper : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    sealed class Waiter : Component
    {
        public List<string> Marks = [];
        public IEnumerator Outer()
        {
            Marks.Add("start");
            yield return Wait.Seconds(1f);
            Marks.Add("after 1s");
            // Outer stays here until Inner has ended, so "inner" is marked before "after inner".
            yield return StartCoroutine(Inner());
            Marks.Add("after inner");
            yield return Wait.Frame;
            Marks.Add("next frame");
        }
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            Marks.Add("inner");
        }
    }

    sealed class Looper : Component
    {
        public List<double> Resumed = [];
        /// <summary>
        /// One wait object serves the whole loop; For sets it to the new length each round.
        /// </summary>
        readonly LoopWait wait = new();
        public IEnumerator Loop(float[] waits)
        {
            foreach (float seconds in waits)
            {
                yield return wait.For(seconds);
                Resumed.Add(World.Clock.Time);
            }
        }
    }

    [Fact]
    public void A_loop_wait_re_armed_each_round_waits_each_rounds_seconds()
    {
        var world = TestWorld.Create();
        var looper = world.Create("L").AddComponent<Looper>();
        looper.StartCoroutine(looper.Loop([1f, 0.25f, 2f]));
        world.RunSeconds(3.5f);
        Assert.Equal(3, looper.Resumed.Count);
        // The waits add up: 1, then 1 + 0.25, then 1.25 + 2. The tolerance of 0.02 is a little
        // over one frame of 1/60 second.
        Assert.Equal(1.0, looper.Resumed[0], 0.02);
        Assert.Equal(1.25, looper.Resumed[1], 0.02);
        Assert.Equal(3.25, looper.Resumed[2], 0.02);
    }

    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    [InlineData(1f, 30, 50)]
    public void Fixed_steps_of_0_02_seconds_follow_scaled_time(float scale, int fps, int expectedSteps)
    {
        var world = TestWorld.Create();
        var s = world.Create("S").AddComponent<Stepper>();
        world.Clock.TimeScale = scale;
        // One real second in each case. Half speed gives 0.5 / 0.02 = 25 steps; at 30 fps the 50
        // steps need more than one in some frames.
        world.RunFrames(fps, 1f / fps);
        Assert.Equal(expectedSteps, s.Steps);
    }

    [Fact]
    public void A_long_stall_is_clamped_instead_of_running_a_burst_of_steps()
    {
        var world = TestWorld.Create();
        var s = world.Create("S").AddComponent<Stepper>();
        // The five seconds count as 0.1, which is 0.1 / 0.02 = 5 steps.
        world.Frame(5f);
        Assert.Equal(5, s.Steps);
        Assert.Equal(0.1, world.Clock.Time, 6);
    }

    [Fact]
    public void Routines_wait_seconds_frames_and_other_routines_and_stretch_with_time_scale()
    {
        var world = TestWorld.Create();
        var w = world.Create("W").AddComponent<Waiter>();
        w.StartCoroutine(w.Outer());
        world.Clock.TimeScale = 0.5f;
        // At half speed this is 0.95 scaled seconds, just short of the first wait; the next 0.2
        // bring it to 1.05.
        world.RunSeconds(1.9f);
        Assert.Equal(["start"], w.Marks);
        world.RunSeconds(0.2f);
        Assert.Equal(["start", "after 1s"], w.Marks);
        world.Clock.TimeScale = 1f;
        world.RunSeconds(0.3f);
        Assert.Equal(["start", "after 1s"], w.Marks);
        // About 0.15 of Inner's 0.5 seconds are left, some nine frames. The limit of ten makes a
        // routine that never resumes fail the next assert instead of hanging the test.
        int frames = 0;
        while (w.Marks[^1] != "after inner" && frames++ < 10) world.Frame(TestWorld.Frame60);
        Assert.Equal(["start", "after 1s", "inner", "after inner"], w.Marks);
        world.Frame(TestWorld.Frame60);
        Assert.Equal("next frame", w.Marks[^1]);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        var world = TestWorld.Create();
        var w = world.Create("W").AddComponent<Waiter>();
        // The routine runs to its first yield inside this call, so "start" is marked before any
        // frame.
        var routine = w.StartCoroutine(w.Outer());
        w.SceneObject.SetActive(false);
        world.RunSeconds(2f);
        // A stopped routine counts as done, although it never reached its end.
        Assert.True(routine.IsDone);
        Assert.Equal(["start"], w.Marks);
    }
}
