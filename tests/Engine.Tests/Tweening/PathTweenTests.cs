/*
 * Checks tweens that move an object along a list of points. A test makes an object and a path
 * tween through the TweenFixture, runs time forward with Run and compares the position with one
 * worked out from the path's length. A tween plays as a whole or, through PlayPart, between two
 * waypoints, and both the tween and the part can be waited for. Settings chained after Path change
 * its shape, timing, heading or space before the first step. The routine test drives the same
 * things from a component in real frames.
 */
using System.Collections;
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Engine.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>
    /// Two sides of 10, so 20 units long with a right-angled turn.
    /// </summary>
    static readonly Vector3[] Corner = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10)];
    /// <summary>
    /// Three segments of 10 in a row: a 3 second tween spends one second on each.
    /// </summary>
    static readonly Vector3[] Line = [new(0, 0, 0), new(10, 0, 0), new(20, 0, 0), new(30, 0, 0)];
    /// <summary>
    /// A zigzag whose three chords are equally long, about 14.14.
    /// </summary>
    static readonly Vector3[] Wave = [new(0, 0, 0), new(10, 0, 10), new(20, 0, 0), new(30, 0, 10)];

    readonly TweenFixture f = new();

    [Fact]
    public void A_straight_path_is_travelled_at_an_even_pace_by_distance()
    {
        var o = f.Create("walker");
        var tween = f.Tweens.Path(o, Corner, 2f);
        f.Run(0.5f);
        // 20 units in 2 seconds is 10 per second, so 5 units after half a second. At 1.5 seconds
        // it is 15: the first side and half of the second.
        TweenFixture.Near(new Vector3(5, 0, 0), o.Transform.Position);
        f.Run(1f);
        TweenFixture.Near(new Vector3(10, 0, 5), o.Transform.Position);
        Assert.False(tween.IsComplete);
        f.Run(0.5f);
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(10, 0, 10), o.Transform.Position);
    }

    [Fact]
    public void A_speed_based_path_takes_its_length_over_its_speed()
    {
        var o = f.Create("car");
        // SetSpeedBased turns the 5 from seconds into units per second: 20 / 5 = 4 seconds.
        var tween = f.Tweens.Path(o, Corner, 5f).SetSpeedBased();
        Assert.Equal(4f, tween.Duration);
        f.Run(4f - TweenFixture.Step);
        Assert.False(tween.IsComplete);
        f.Run(TweenFixture.Step);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_curved_path_passes_through_every_point_and_bends_between_them()
    {
        var o = f.Create("sheep");
        var reached = new List<(int Index, Vector3 At)>();
        // Auto-kill is off because the last part completes the tween, and the callback notes where
        // the object is at each waypoint.
        var tween = f.Tweens.Path(o, Wave, 10f).SetPathKind(PathKind.CatmullRom).SetSpeedBased().SetAutoKill(false)
            .OnWaypoint(i => reached.Add((i, o.Transform.Position)));
        tween.Pause();
        var chord = Vector3.Distance(Wave[0], Wave[1]);
        // A curve that bends between the points must be longer than the three chords together.
        Assert.True(tween.Length > 3 * chord);
        for (int i = 0; i < 3; i++)
        {
            var part = tween.PlayPart(i, i + 1);
            // 3.75 units at speed 10, roughly a quarter of the segment. Halfway wouldn't do: the
            // middle segment is symmetric and crosses its chord there.
            f.Run(0.375f);
            var p = o.Transform.Position;
            // The dot product over the squared chord length gives how far along the chord p lies,
            // so this is the point of the chord nearest to p. One length serves all three
            // segments.
            var onChord = Vector3.Lerp(Wave[i], Wave[i + 1], Vector3.Dot(p - Wave[i], Wave[i + 1] - Wave[i]) / (chord * chord));
            Assert.True(Vector3.Distance(p, onChord) > 0.3f, $"segment {i} is straight at {p}");
            // Finishes the part before the next begins; the limit keeps a part that never ends
            // from hanging the test.
            for (int frame = 0; frame < 100 && !part.IsDone; frame++) f.Run(TweenFixture.Step);
        }
        // The starting point, waypoint 0, isn't reported.
        Assert.Equal([1, 2, 3], reached.Select(r => r.Index));
        for (int i = 0; i < 3; i++) TweenFixture.Near(Wave[i + 1], reached[i].At);
    }

    [Fact]
    public void A_curve_through_points_in_a_row_stays_on_the_line()
    {
        var o = f.Create("train");
        f.Tweens.Path(o, Line, 3f).SetPathKind(PathKind.CatmullRom);
        float lastX = -1;
        for (int i = 0; i < 48; i++)
        {
            f.Run(TweenFixture.Step);
            var p = o.Transform.Position;
            TweenFixture.Near(0f, p.Y + p.Z);
            // Strictly rising x means the curve neither stalls nor runs backwards at the inner
            // points.
            Assert.True(p.X > lastX);
            lastX = p.X;
        }
        Assert.Equal(30f, lastX);
    }

    [Fact]
    public void A_closed_path_returns_to_its_start_and_reports_it_as_waypoint_zero()
    {
        var o = f.Create("fish");
        Vector3[] square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        var reached = new List<int>();
        var tween = f.Tweens.Path(o, square, 4f).SetClosed().OnWaypoint(reached.Add);
        // Closing adds the side from the last point back to the first: 4 × 10. At 3.5 seconds the
        // object is halfway along it.
        TweenFixture.Near(40f, tween.Length);
        f.Run(3.5f);
        TweenFixture.Near(new Vector3(0, 0, 5), o.Transform.Position);
        f.Run(0.5f);
        Assert.True(tween.IsComplete);
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        Assert.Equal([1, 2, 3, 0], reached);
    }

    [Fact]
    public void Playing_a_part_starts_at_one_waypoint_and_stops_at_another()
    {
        var o = f.Create("person");
        var completions = 0;
        // Without auto-kill the tween outlives its completion, which the later parts rely on.
        var tween = f.Tweens.Path(o, Line, 3f).SetAutoKill(false).OnComplete(() => completions++);
        tween.Pause();
        f.Run(0.5f);
        Assert.Equal(Vector3.Zero, o.Transform.Position);

        var part = tween.PlayPart(1, 2);
        // The jump to the part's first waypoint happens inside PlayPart, before any time has run.
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.Position);
        f.Run(0.5f);
        TweenFixture.Near(new Vector3(15, 0, 0), o.Transform.Position);
        Assert.False(part.IsDone);
        f.Run(0.5f);
        Assert.True(part.IsDone);
        f.Run(0.5f);
        Assert.Equal(new Vector3(20, 0, 0), o.Transform.Position);
        // Stopping at an inner waypoint ends the part but not the tween; reaching the last point,
        // as the next part does, completes it.
        Assert.False(tween.IsComplete);

        tween.PlayPart(2, 3);
        f.Run(1f);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);

        tween.PlayPart(0, 1);
        // Playing an earlier part makes a completed tween unfinished again.
        Assert.False(tween.IsComplete);
        f.Run(1f);
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.Position);
        Assert.Equal(1, f.Tweens.Count);
    }

    [Fact]
    public void A_new_part_ends_the_wait_for_the_one_it_replaces_and_easing_shapes_the_part()
    {
        var o = f.Create("person");
        var tween = f.Tweens.Path(o, Line, 3f).SetEase(Ease.InOutSine);
        tween.Pause();
        var first = tween.PlayPart(0, 1);
        var second = tween.PlayPart(1, 2);
        // The replaced part counts as done, or a routine waiting for it would wait forever.
        Assert.True(first.IsDone);
        f.Run(0.25f);
        // Easing runs over the part, not the whole path: InOutSine at 0.25 is 0.146447, so x is 10
        // + 10 × 0.146447.
        TweenFixture.Near(new Vector3(11.46447f, 0, 0), o.Transform.Position);
        f.Run(0.25f);
        TweenFixture.Near(new Vector3(15, 0, 0), o.Transform.Position);
        Assert.False(second.IsDone);
    }

    [Fact]
    public void Orienting_looks_ahead_along_the_path_and_keeps_its_heading_at_the_end()
    {
        var o = f.Create("car");
        f.Tweens.Path(o, Corner, 20f).SetSpeedBased().SetOrientToPath(lookAhead: 0.25f);
        f.Run(0.25f);
        TweenFixture.Near(Vector3.UnitX, o.Transform.Forward);
        f.Run(0.125f);
        // After 7.5 units the point looked at is a quarter of the 20 units further on, at (10, 0,
        // 2.5). Seen from (7.5, 0, 0) that is the diagonal, so the turn begins before the corner.
        TweenFixture.Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Transform.Forward);
        f.Run(0.625f);
        TweenFixture.Near(new Vector3(10, 0, 10), o.Transform.Position);
        // Nothing lies ahead at the end, so the heading of the last side is kept.
        TweenFixture.Near(Vector3.UnitZ, o.Transform.Forward);
    }

    [Fact]
    public void Locked_axes_keep_their_rotation_and_position()
    {
        Vector3[] slope = [new(0, 0, 0), new(10, 10, 0)];
        var free = f.Create("free");
        var locked = f.Create("locked", new Vector3(0, 3, 0));
        f.Tweens.Path(free, slope, 1f).SetOrientToPath();
        // With X and Z locked the object turns only about Y, so it stays level while climbing;
        // locking the Y position keeps its height of 3.
        f.Tweens.Path(locked, slope, 1f).SetOrientToPath(0f, Axes.X | Axes.Z).SetLockPosition(Axes.Y);
        f.Run(0.5f);
        TweenFixture.Near(Vector3.Normalize(new Vector3(1, 1, 0)), free.Transform.Forward);
        TweenFixture.Near(Vector3.UnitX, locked.Transform.Forward);
        TweenFixture.Near(new Vector3(5, 3, 0), locked.Transform.Position);
    }

    [Fact]
    public void A_local_path_moves_the_object_relative_to_its_parent()
    {
        var parent = f.Create("group", new Vector3(100, 0, 0));
        var child = f.Create("member", Vector3.Zero, parent.Transform);
        f.Tweens.Path(child, Corner, 2f).SetLocal();
        f.Run(0.5f);
        // The 5 units travelled are added to the parent's 100.
        TweenFixture.Near(new Vector3(105, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Pausing_holds_the_object_and_playing_resumes_where_it_stopped()
    {
        var o = f.Create("elephant");
        var tween = f.Tweens.Path(o, Corner, 2f);
        f.Run(0.5f);
        f.Tweens.Pause(o);
        f.Run(1f);
        TweenFixture.Near(new Vector3(5, 0, 0), o.Transform.Position);
        f.Tweens.Play(o);
        f.Run(1f);
        // The paused second doesn't count: 0.5 + 1 seconds of travel make 15 units.
        TweenFixture.Near(new Vector3(10, 0, 5), o.Transform.Position);
        tween.TimeScale = 0.5f;
        f.Run(0.5f);
        // At half speed, half a second adds 2.5 units to the 5.
        TweenFixture.Near(new Vector3(10, 0, 7.5f), o.Transform.Position);
    }

    [Fact]
    public void Killing_ends_the_tween_and_the_part_being_waited_for()
    {
        var o = f.Create("tractor");
        var tween = f.Tweens.Path(o, Line, 3f);
        var part = tween.PlayPart(0, 2);
        f.Run(0.5f);
        f.Tweens.Kill(o);
        f.Run(0.5f);
        Assert.True(part.IsDone);
        Assert.True(tween.IsDone);
        // Killing leaves the object where it was, without jumping to the end.
        TweenFixture.Near(new Vector3(5, 0, 0), o.Transform.Position);
        // A part asked of a killed tween is done from the start, so waiting for it can't hang.
        Assert.True(tween.PlayPart(0, 1).IsDone);
    }

    [Fact]
    public void A_routine_waits_for_a_whole_path_and_for_a_part()
    {
        var walker = f.Create("walker").AddComponent<PathWalker>();
        for (int i = 0; i < 180 && !walker.Finished; i++) f.World.Frame(1f / 60f);
        // Each wait ends up to a few frames late: the tween starts counting on the frame after
        // the one it was made in, ends within a frame, and the routine resumes on the next one.
        const double frames = 3.5 / 60;
        Assert.True(walker.Finished);
        Assert.InRange(walker.WholePathEndedAt, 1.0, 1.0 + frames);
        // The whole Line takes 1 second, so one of its three segments takes a third.
        Assert.InRange(walker.PartEndedAt - walker.WholePathEndedAt, 1.0 / 3, 1.0 / 3 + frames);
        TweenFixture.Near(new Vector3(10, 0, 0), walker.Transform.Position);
    }

    [Fact]
    public void A_path_without_points_logs_one_line_and_does_nothing()
    {
        var o = f.Create("nobody");
        var tween = f.Tweens.Path(o, [], 1f);
        // The caller still gets a tween, already done and not registered, so chaining on it or
        // waiting for it works.
        Assert.True(tween.IsDone);
        Assert.Equal(1, f.Warnings);
        Assert.Equal(0, f.Tweens.Count);
    }

    sealed class PathWalker : Component
    {
        public bool Finished;
        public double WholePathEndedAt;
        public double PartEndedAt;

        protected internal override void Start() => StartCoroutine(Walk());

        IEnumerator Walk()
        {
            // Yielding the tween itself waits for the whole path.
            yield return World.Tweens().Path(SceneObject, Corner, 1f);
            WholePathEndedAt = Time.Time;
            var back = World.Tweens().Path(SceneObject, Line, 1f).SetAutoKill(false);
            // Stops the full run, so only the part below moves the object.
            back.Pause();
            yield return back.PlayPart(0, 1);
            PartEndedAt = Time.Time;
            Finished = true;
        }
    }
}
