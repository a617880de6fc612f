/*
 * Fixes when and in what order a World runs the callbacks of its components. Recorder appends the
 * name of each callback to Calls, and tests step the world with Frame and compare that list,
 * clearing it where only the next frame matters. Activation callbacks run at once inside the call
 * that causes them, while Start and the update callbacks wait for a frame, and destruction waits
 * for the end of one.
 */
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Tests.Scenes;

public class CallbackOrderTests
{
    sealed class Recorder : Component
    {
        public List<string> Calls = [];
        public bool Throw;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start()
        {
            // Start also queues a delayed call and a coroutine, so that their place relative to
            // Update shows up in the same list.
            Calls.Add("Start");
            // A delay of zero still doesn't run inside Start: the call comes after this frame's
            // Update.
            Invoke(nameof(Delayed), 0);
            // The routine runs up to its first yield straight away, so Routine0 follows Start
            // directly, and the rest resumes after the next frame's Update.
            StartCoroutine(Routine());
        }
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update()
        {
            // Recorded before the throw, so a failing Update still appears in the list.
            Calls.Add("Update");
            if (Throw) throw new InvalidOperationException("boom");
        }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
        void Delayed() => Calls.Add("Delayed");
        System.Collections.IEnumerator Routine()
        {
            Calls.Add("Routine0");
            yield return null;
            Calls.Add("Routine1");
        }
    }

    [Fact]
    public void One_frame_runs_start_fixed_steps_update_delayed_calls_routines_then_late_update()
    {
        var world = TestWorld.Create();
        var r = world.Create("A").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        r.Calls.Clear();

        // A frame of 0.02 s holds exactly one fixed step here, hence the single FixedUpdate.
        world.Frame(0.02f);
        Assert.Equal(["Start", "Routine0", "FixedUpdate", "Update", "Delayed", "LateUpdate"], r.Calls);
        r.Calls.Clear();

        world.Frame(0.02f);
        Assert.Equal(["FixedUpdate", "Update", "Routine1", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void A_world_built_asleep_never_runs_a_callback_of_what_it_built()
    {
        var world = TestWorld.Create();
        Recorder? r = null;
        world.BuildAsleep(() => r = world.Create("A").AddComponent<Recorder>());
        world.Frame(0.02f);
        world.Frame(0.02f);
        // A later ordinary build followed by a frame must not wake what was built asleep before
        // it.
        world.Build(() => world.Create("B"));
        world.Frame(0.02f);
        Assert.Empty(r!.Calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        var world = TestWorld.Create();
        var parent = world.Create("Train");
        var bad = world.Create("Cab", parent.Transform).AddComponent<Recorder>();
        bad.Throw = true;
        // Created after the failing component, so it shows that others still get their callbacks
        // once one has thrown.
        var good = world.Create("B").AddComponent<Recorder>();

        world.Frame(0.02f);

        Assert.Contains("LateUpdate", good.Calls);
        // The exception ends only that one Update; the same component still gets LateUpdate in
        // this frame.
        Assert.Contains("LateUpdate", bad.Calls);
        Assert.True(world.Log.Contains("Exception in Recorder.Update on 'Train/Cab': InvalidOperationException: boom"));
    }

    [Fact]
    public void Builders_set_fields_before_awake_and_inactive_objects_wake_when_first_activated()
    {
        var world = TestWorld.Create();
        Recorder? inactive = null;
        world.Build(() =>
        {
            var o = world.Create("Hidden");
            // Inactive before the component is added, so neither the end of the build nor a later
            // frame may call Awake on it.
            o.SetActive(false);
            inactive = o.AddComponent<Recorder>();
        });
        Assert.Empty(inactive!.Calls);
        world.Frame(0.02f);
        Assert.Empty(inactive.Calls);

        inactive.SceneObject.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], inactive.Calls);
    }

    [Fact]
    public void Disabling_stops_frame_callbacks_and_deactivating_the_parent_disables_children()
    {
        var world = TestWorld.Create();
        var parent = world.Create("P");
        var child = world.Create("C", parent.Transform).AddComponent<Recorder>();
        world.Frame(0.02f);
        child.Calls.Clear();

        // The child's OnDisable runs inside this call, without waiting for a frame, though its own
        // object was not switched off.
        parent.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.Equal(["OnDisable"], child.Calls);
        world.Frame(0.02f);
        Assert.Equal(["OnDisable"], child.Calls);

        parent.SetActive(true);
        child.Enabled = false;
        world.Frame(0.02f);
        // Reactivating the parent adds OnEnable and clearing Enabled adds the second OnDisable;
        // the frame after that adds nothing.
        Assert.Equal(["OnDisable", "OnEnable", "OnDisable"], child.Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var world = TestWorld.Create();
        var parent = world.Create("P");
        var child = world.Create("C", parent.Transform).AddComponent<Recorder>();
        world.Frame(0.02f);

        // Destroy only marks the object: it can still be found until the frame has run.
        world.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, world.Find("P"));
        world.Frame(0.02f);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Null(world.Find("C"));
        Assert.Contains("OnDestroy", child.Calls);
        Assert.DoesNotContain(parent, world.SceneRoots);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_scaled_time()
    {
        var world = TestWorld.Create();
        var o = world.Create("Effect");
        world.Destroy(o, 1f);
        world.Clock.TimeScale = 0.5f;
        // At half speed 1.5 s count as 0.75 s, short of the delay of 1. Another 0.6 s brings the
        // total to 2.1 × 0.5 = 1.05, past it.
        world.RunSeconds(1.5f);
        Assert.False(o.IsDestroyed);
        world.RunSeconds(0.6f);
        Assert.True(o.IsDestroyed);
    }
}
