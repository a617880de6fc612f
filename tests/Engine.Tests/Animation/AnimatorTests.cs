/*
 * Drives an animator's state machine on a small passenger rig and checks which state it is in,
 * what its parameters hold and how its limbs are posed. xUnit builds a new instance of the class
 * for each test, so the constructor gives every test its own world, controller and animator, and
 * no test sees another's parameters. A test sets parameters, steps the world with the frame helper
 * and then reads the animator. The order matters: a parameter only moves the state machine when a
 * frame runs.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using static TrainGame.Engine.Tests.Animation.Rigs;

namespace TrainGame.Engine.Tests.Animation;

public class AnimatorTests
{
    readonly World world = new();
    readonly Animator animator;
    readonly AnimatorController controller = new("Passenger");
    readonly AnimatorState idle, walk, wave, dead;

    /// <summary>A passenger: idle by default; walks while "IsWalking"; waves on the trigger
    /// "Wave" and goes back to idle when the wave ends; dies from any state on "Death".</summary>
    public AnimatorTests()
    {
        // Parameters come before the transitions, because the controller throws on a condition
        // whose parameter is not declared. "Mood" starts at 2, the value the walk-to-run
        // transition asks for, so at first only "Speed" holds that transition back.
        controller.AddParameter("IsWalking", AnimatorParameterType.Bool)
            .AddParameter("Wave", AnimatorParameterType.Trigger)
            .AddParameter("Death", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Mood", AnimatorParameterType.Int, 2);
        idle = controller.AddState("Idle", ProceduralClips.Idle(BodyRig.Biped));
        walk = controller.AddState("Walk", ProceduralClips.Walk(BodyRig.Biped));
        // The length matters here: it sets when the exit-time transition back to idle fires.
        wave = controller.AddState("Wave", new AnimationClip("Wave", 0.5f, ClipWrap.Once));
        dead = controller.AddState("Dead", ProceduralClips.Death(BodyRig.Biped));
        var run = controller.AddState("Run", ProceduralClips.Run(BodyRig.Biped));
        controller.AddTransition(idle, walk, 0.2f, AnimatorCondition.IsTrue("IsWalking"));
        controller.AddTransition(walk, idle, 0.2f, AnimatorCondition.IsFalse("IsWalking"));
        controller.AddTransition(walk, run, 0.2f, AnimatorCondition.Greater("Speed", 3), AnimatorCondition.EqualTo("Mood", 2));
        controller.AddTransition(idle, wave, 0f, AnimatorCondition.Triggered("Wave"));
        // With no condition, the end of the clip alone triggers this transition.
        controller.AddTransition(wave, idle, 0f).HasExitTime = true;
        controller.AddAnyStateTransition(dead, 0.1f, AnimatorCondition.IsTrue("Death"));
        var person = world.Create("Person");
        var body = world.Create("Body", new Vector3(0, 1, 0), person.Transform);
        foreach (var limb in new[] { "Head", "LegLeft", "LegRight", "ArmLeft", "ArmRight" }) world.Create(limb, body.Transform);
        animator = person.AddComponent<Animator>();
        animator.Controller = controller;
    }

    void Frames(int n) { for (int i = 0; i < n; i++) world.Frame(Frame); }

    [Fact]
    public void A_bool_takes_the_state_there_and_back_and_the_default_state_comes_first()
    {
        Frames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("IsWalking", true);
        Frames(1);
        // The target counts as the current state from the frame the transition starts, while the
        // 0.2 s blend is still running.
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.IsInTransition);
        // Enough to outlast the blend: at 60 frames a second, 0.2 s is 12 frames.
        Frames(15);
        Assert.False(animator.IsInTransition);
        animator.SetBool("IsWalking", false);
        Frames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("IsWalking"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_exit_time_brings_the_state_back()
    {
        Frames(1);
        animator.SetTrigger("Wave");
        Frames(1);
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.False(animator.GetBool("Wave"));
        // At 60 frames a second the wave takes 30 frames: 29 stop just short of its end, and the
        // next two pass it with a frame to spare.
        Frames(29); // the wave lasts half a second
        Assert.Equal("Wave", animator.CurrentStateName);
        Frames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        Frames(5);
        Assert.Equal("Idle", animator.CurrentStateName); // not waving again: the trigger was spent

        // No frame runs between setting and resetting, so the state machine never sees the
        // trigger.
        animator.SetTrigger("Wave");
        animator.ResetTrigger("Wave");
        Frames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Numeric_conditions_must_all_hold()
    {
        animator.SetBool("IsWalking", true);
        Frames(20);
        animator.SetFloat("Speed", 5);
        // "Speed" now passes (5 > 3) but "Mood" does not (1 is not 2), so the walk must go on.
        animator.SetInteger("Mood", 1);
        Frames(2);
        Assert.Equal("Walk", animator.CurrentStateName);
        animator.SetInteger("Mood", 2);
        Frames(1);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal((5f, 2), (animator.GetFloat("Speed"), animator.GetInteger("Mood")));
    }

    [Fact]
    public void Death_is_reached_from_any_state_once_and_the_fall_is_played()
    {
        animator.SetBool("IsWalking", true);
        Frames(20);
        animator.SetBool("Death", true);
        Frames(1);
        Assert.Equal("Dead", animator.CurrentStateName);
        // "Death" stays true, so a re-entry would start the state's time again; growth of over 0.9
        // s across 60 frames rules that out.
        float entered = animator.CurrentStateTime;
        Frames(60);
        Assert.Equal("Dead", animator.CurrentStateName);
        Assert.True(animator.CurrentStateTime > entered + 0.9f); // never re-entered
        Assert.Equal(90f, Roll(animator.Transform.Find("Body")!), 1);
    }

    [Fact]
    public void Disabling_freezes_the_pose_and_enabling_starts_again_from_the_default_state()
    {
        animator.SetBool("IsWalking", true);
        Frames(20);
        var leg = animator.Transform.Find("Body")!.Find("LegLeft")!;
        animator.Enabled = false;
        // Read after disabling, so it holds the pose that disabling left behind.
        var frozen = leg.LocalRotation;
        Frames(10);
        Assert.Equal(frozen, leg.LocalRotation);
        animator.Enabled = true;
        // No frame has run since enabling, so enabling itself resets the state; the next frame
        // then walks because "IsWalking" is still true.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("IsWalking")); // parameters survive
        Frames(1);
        Assert.Equal("Walk", animator.CurrentStateName);
    }

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_reported_once_per_name_and_changes_nothing()
    {
        animator.SetBool("IsRunning", true);
        animator.SetBool("IsRunning", true);
        animator.SetFloat("IsWalking", 1);
        Assert.False(animator.GetBool("IsRunning"));
        Assert.False(animator.GetBool("IsWalking"));
        // Exactly one line may match, though the unknown name was set twice and read once.
        Assert.Single(world.Log.Tail, l => l.Text == "Animator on Person has no parameter 'IsRunning'");
        Assert.Single(world.Log.Tail, l => l.Text.Contains("parameter 'IsWalking' is a Bool, not a Float"));
    }

    [Fact]
    public void A_controller_refuses_a_condition_on_a_parameter_it_does_not_declare()
    {
        Assert.Throws<ArgumentException>(() => controller.AddTransition(idle, walk, 0, AnimatorCondition.IsTrue("Jump")));
        // A name can be declared only once, even with the same type.
        Assert.Throws<ArgumentException>(() => controller.AddParameter("Wave", AnimatorParameterType.Trigger));
        Assert.NotNull(wave);
        Assert.NotNull(dead);
    }
}
