/*
 * Checks tweens that move, turn and scale scene objects by stepping a world through fixed frames
 * and comparing the transforms with values worked out by hand. Each test creates its objects
 * through the fixture, starts tweens on the world's tween system, runs some seconds and then
 * asserts. xUnit makes a new instance of the class for each case, so the fixture field gives each
 * one its own world and no tween carries over. Near allows a small error, while Assert.Equal on a
 * position or scale demands the exact value.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Engine.Tests.Tweening;

public class TransformTweenTests
{
    readonly TweenFixture f = new();

    /// <summary>
    /// The three numbers are the share of the goal covered after 0.25, 0.5 and 0.75 s of a
    /// one-second move from the origin. OutQuad, for instance, gives 1 - (1 - 0.25)² = 0.4375 at
    /// the first quarter. Spring goes past 1 at the half, so there the object is expected beyond
    /// its goal.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.5f, 0.853553f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.Spring, 0.663337f, 1.051016f, 0.986345f)]
    public void A_move_follows_its_easing_and_lands_exactly(Ease ease, float quarter, float half, float threeQuarters)
    {
        var o = f.Create("panel");
        f.Tweens.Move(o, new Vector3(8, -4, 2), 1f).SetEase(ease);
        foreach (float expected in new[] { quarter, half, threeQuarters })
        {
            f.Run(0.25f);
            TweenFixture.Near(new Vector3(8, -4, 2) * expected, o.Transform.Position);
        }
        f.Run(0.25f);
        // Compared exactly, because the last step must leave the goal itself and not a product
        // that is off by a rounding error.
        Assert.Equal(new Vector3(8, -4, 2), o.Transform.Position);
    }

    [Fact]
    public void Without_an_easing_a_transform_tween_eases_out_quadratically()
    {
        var o = f.Create("row");
        var tween = f.Tweens.Move(o, new Vector3(10, 0, 0), 1f);
        f.Run(0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at the half is 1 - 0.5² = 0.75, which is 7.5 of 10; a linear tween would be at
        // 5.
        TweenFixture.Near(7.5f, o.Transform.Position.X);
    }

    [Fact]
    public void Single_axis_tweens_leave_the_other_axes_to_whatever_else_moves_them()
    {
        var o = f.Create("camera", new Vector3(1, 2, 3));
        f.Tweens.MoveLocal(o, Axes.X, 5f, 1f).SetEase(Ease.Linear);
        f.Tweens.MoveLocal(o, Axes.Y, 10f, 0.5f).SetEase(Ease.Linear);
        f.Run(0.5f);
        // X is halfway from 1 to 5, Y has finished its way from 2 to 10, and Z keeps its 3. If
        // either tween wrote the whole vector, it could overwrite the axis the other one drives.
        TweenFixture.Near(new Vector3(3, 10, 3), o.Transform.LocalPosition);
    }

    [Fact]
    public void World_and_local_moves_differ_under_a_moved_parent()
    {
        var parent = f.Create("parent", new Vector3(100, 0, 0));
        var world = f.Create("world", Vector3.Zero, parent.Transform);
        var local = f.Create("local", Vector3.Zero, parent.Transform);
        f.Tweens.Move(world, new Vector3(110, 0, 0), 0.5f);
        f.Tweens.MoveLocal(local, new Vector3(110, 0, 0), 0.5f);
        f.Run(0.5f);
        // Both tweens get the same numbers. Under a parent at 100, world X 110 is local 10, while
        // local X 110 is world 210.
        TweenFixture.Near(new Vector3(10, 0, 0), world.Transform.LocalPosition);
        TweenFixture.Near(new Vector3(210, 0, 0), local.Transform.Position);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var o = f.Create("panel");
        var done = 0;
        f.Tweens.MoveLocal(o, Axes.X, 4f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        f.Run(0.25f);
        // Moved during the delay, so a start value read when the tween was made (0) can be told
        // from one read when the delay ends (2).
        o.Transform.LocalPosition = new Vector3(2, 0, 0);
        f.Run(0.25f);
        Assert.Equal(2f, o.Transform.LocalPosition.X);
        f.Run(0.5f);
        // Halfway from 2 to 4. Had the tween started from 0, it would be at 2 here.
        TweenFixture.Near(3f, o.Transform.LocalPosition.X);
        // Seven frames, which stops one frame short of the end at 1.5 s; the single step after it
        // must then complete the tween, once.
        f.Run(0.4375f);
        Assert.Equal(0, done);
        f.Run(TweenFixture.Step);
        Assert.Equal(1, done);
        Assert.Equal(4f, o.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_tween_made_in_a_frame_ends_with_a_delayed_call_made_in_that_frame()
    {
        var host = f.Create("host").AddComponent<TweenAndInvoke>();
        f.Run(2f);
        // Both frame fields begin at 0, so without this check the comparison below would also hold
        // if neither callback had run.
        Assert.True(host.TweenFrame > 0);
        Assert.Equal(host.InvokeFrame, host.TweenFrame);
    }

    /// <summary>
    /// From 0 to -85 the turn is -85, so halfway is -42.5, read back as 317.5, and the end reads
    /// 275. From 350 to 10 it is +20 through 0, and from 10 to 350 it is -20 through 0; going the
    /// long way would give 180 at the half.
    /// </summary>
    [Theory]
    [InlineData(0f, -85f, 317.5f, 275f)]
    [InlineData(350f, 10f, 0f, 10f)]
    [InlineData(10f, 350f, 0f, 350f)]
    public void A_rotation_turns_the_short_way_round_and_keeps_the_other_angles(float startZ, float goalZ, float halfway, float end)
    {
        var gate = f.Create("gate");
        gate.Transform.LocalEulerAngles = new Vector3(0, 30, startZ);
        f.Tweens.RotateLocal(gate, Axes.Z, goalZ, 1f).SetEase(Ease.Linear);
        f.Run(0.5f);
        TweenFixture.Near(new Vector3(0, 30, halfway), gate.Transform.LocalEulerAngles, 1e-2f);
        f.Run(0.5f);
        TweenFixture.Near(new Vector3(0, 30, end), gate.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void Rotating_to_angles_reaches_them_in_world_space()
    {
        var parent = f.Create("parent");
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var strip = f.Create("strip", Vector3.Zero, parent.Transform);
        // The goal is in world space, so the child has to cancel its parent's quarter turn to face
        // +Z. Spring overshoots on the way, but the end must still be the goal.
        f.Tweens.Rotate(strip, new Vector3(0, 0, 0), 0.5f).SetEase(Ease.Spring);
        f.Run(0.5f);
        TweenFixture.Near(Vector3.UnitZ, strip.Transform.Forward);
    }

    [Fact]
    public void Rotating_by_an_amount_spins_past_a_full_turn()
    {
        var blade = f.Create("blade");
        f.Tweens.RotateBy(blade, new Vector3(0, 720, 0), 2f).SetEase(Ease.Linear);
        // 720 degrees in 2 s is 90 degrees each quarter second: +Z turns to +X, then to -Z. The
        // end pose equals the start pose, so only these checks on the way prove that the blade
        // turns at all.
        f.Run(0.25f);
        TweenFixture.Near(Vector3.UnitX, blade.Transform.Forward);
        f.Run(0.25f);
        TweenFixture.Near(-Vector3.UnitZ, blade.Transform.Forward);
        f.Run(1.5f);
        TweenFixture.Near(Vector3.UnitZ, blade.Transform.Forward);
    }

    [Fact]
    public void Scale_tweens_drive_all_axes_or_one()
    {
        var line = f.Create("line");
        var chest = f.Create("chest");
        f.Tweens.Scale(line, Axes.X, 0.45f, 0.4f).SetEase(Ease.Spring);
        f.Tweens.Scale(chest, Vector3.Zero, 1f);
        // Runs past both ends. The 0.4 s scale lasts 6.4 frames, so it ends between two frames and
        // must still land exactly on 0.45.
        f.Run(1f);
        Assert.Equal(new Vector3(0.45f, 1, 1), line.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, chest.Transform.LocalScale);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_that_object_only()
    {
        var a = f.Create("a");
        var b = f.Create("b");
        var completed = new List<string>();
        f.Tweens.Move(a, new Vector3(10, 0, 0), 1f).OnComplete(() => completed.Add("a move"));
        f.Tweens.Scale(a, Vector3.Zero, 1f).OnComplete(() => completed.Add("a scale"));
        f.Tweens.Move(b, new Vector3(10, 0, 0), 1f).OnComplete(() => completed.Add("b move"));
        f.Run(0.5f);
        // Taken before the kill, to show that killing leaves the object where it is and neither
        // finishes nor rewinds the move.
        var heldAt = a.Transform.Position;
        Assert.Equal(2, f.Tweens.Kill(a));
        Assert.False(f.Tweens.IsTweening(a));
        f.Run(1f);
        Assert.Equal(heldAt, a.Transform.Position);
        Assert.Equal(["b move"], completed);
        Assert.Equal(0, f.Tweens.Count);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_die_silently()
    {
        var effect = f.Create("effect");
        var completed = false;
        var tween = f.Tweens.Scale(effect, Vector3.Zero, 2f).OnComplete(() => completed = true);
        f.Run(0.5f);
        f.World.Destroy(effect);
        f.Run(3f);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.Equal(0, f.Tweens.Count);
        Assert.Equal(0, f.World.Callbacks.ExceptionCount);
        // A tween asked for on a destroyed object is still returned, already killed, so callers
        // can go on chaining calls on it.
        Assert.True(f.Tweens.Move(effect, Vector3.One, 1f).IsKilled);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_tweens_but_not_unscaled_ones()
    {
        var world = f.Create("world");
        var ui = f.Create("ui");
        f.Tweens.Move(world, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        f.Tweens.Move(ui, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        // Set after both tweens were made, so the scale has to be read as they run and not when
        // they start.
        f.World.Clock.TimeScale = 0f;
        f.Run(0.5f);
        Assert.Equal(Vector3.Zero, world.Transform.Position);
        TweenFixture.Near(new Vector3(5, 0, 0), ui.Transform.Position);
    }

    [Fact]
    public void A_tween_s_own_time_scale_stretches_or_shrinks_it()
    {
        var fast = f.Create("fast");
        var slow = f.Create("slow");
        f.Tweens.Move(fast, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetTimeScale(2f);
        f.Tweens.Move(slow, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetTimeScale(0.5f);
        f.World.Clock.TimeScale = 0.5f;
        f.Run(1f);
        // One real second at world scale 0.5 is 0.5 s of game time. The tween's own scale makes
        // that 1 s for the fast one, which finishes, and 0.25 s for the slow one, which covers a
        // quarter of 10.
        TweenFixture.Near(new Vector3(10, 0, 0), fast.Transform.Position);
        TweenFixture.Near(new Vector3(2.5f, 0, 0), slow.Transform.Position);
    }

    [Fact]
    public void An_exception_in_a_completion_action_is_logged_and_the_others_go_on()
    {
        var a = f.Create("a");
        var b = f.Create("b");
        f.Tweens.Move(a, Vector3.One, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        f.Tweens.Move(b, Vector3.One, 0.5f);
        f.Run(0.5f);
        Assert.Equal(1, f.World.Callbacks.ExceptionCount);
        Assert.True(f.World.Log.Contains("completion of a tween on 'a'"));
        // The second tween ends a quarter second after the throw, so the frames after an exception
        // must keep stepping it.
        Assert.Equal(Vector3.One, b.Transform.Position);
    }

    /// <summary>
    /// Starts a one-second tween and a one-second delayed call in the same Start and records the
    /// frame in which each ends. Mark is found by name through Invoke.
    /// </summary>
    sealed class TweenAndInvoke : Component
    {
        public int TweenFrame;
        public int InvokeFrame;

        protected internal override void Start()
        {
            World.Tweens().Move(SceneObject, Vector3.One, 1f).OnComplete(() => TweenFrame = Time.FrameCount);
            Invoke(nameof(Mark), 1f);
        }

        void Mark() => InvokeFrame = Time.FrameCount;
    }
}
