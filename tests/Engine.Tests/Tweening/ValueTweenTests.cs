/*
 * Checks tweens that feed changing numbers to a method found by name or to a delegate, instead of
 * driving a transform. A Receiver component on the target records what it is called with, and the
 * tests compare its lists after running the fixture's frames. Wrong method names and throwing
 * steps are judged by the world's log and its count of exceptions.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Engine.Tests.Tweening;

public class ValueTweenTests
{
    readonly TweenFixture f = new();

    [Fact]
    public void A_float_method_gets_every_step_after_the_delay_then_the_completion_method_runs()
    {
        var fade = f.Create("fade").AddComponent<Receiver>();
        var tween = f.Tweens.Value(fade, 1f, 0.2f, 1f, "OnUpdateProcess", "Done").SetDelay(0.5f);
        f.Run(0.5f);
        Assert.Empty(fade.Calls);
        // With no easing set the values fall evenly, by a quarter of 0.8 each time, so a value
        // tween is linear by default.
        foreach (float expected in new[] { 0.8f, 0.6f, 0.4f })
        {
            f.Run(0.25f);
            // Drops the leading "f " that the receiver writes before the number.
            TweenFixture.Near(expected, float.Parse(fade.Calls[^1][2..]), 1e-5f);
        }
        f.Run(0.25f);
        Assert.Equal(["f 0.2", "done"], fade.Calls[^2..]);
        // One second is 16 frames. The count shows that the delay made no calls and that the last
        // value was sent just once.
        Assert.Equal(16, fade.Calls.Count(c => c.StartsWith("f ", StringComparison.Ordinal)));
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_int_method_counts_in_rounded_whole_numbers_along_the_easing()
    {
        var level = f.Create("level").AddComponent<Receiver>();
        f.Tweens.Value(level, 0, 1452, 2f, "InGameTotalLC").SetEase(Ease.OutQuad);
        f.Run(0.5f);
        // A quarter of the time under OutQuad is 0.4375 of the way, and 0.4375 * 1452 = 635.25,
        // rounded to 635.
        Assert.Equal(635, level.Counts[^1]);
        f.Run(1.5f);
        Assert.Equal(1452, level.Counts[^1]);
        // Equal to its own sorted copy, so the count never steps backwards.
        Assert.Equal(level.Counts.Order(), level.Counts);
    }

    [Fact]
    public void An_unknown_step_method_logs_one_line_and_the_tween_does_nothing()
    {
        var fade = f.Create("fade").AddComponent<Receiver>();
        var tween = f.Tweens.Value(fade, 0, 1, 1f, "NoSuchMethod", "Done");
        f.Run(1.5f);
        Assert.True(tween.IsDone);
        // Empty also means that the completion method, whose name is valid, was not called.
        Assert.Empty(fade.Calls);
        Assert.Equal(1, f.Warnings);
        Assert.True(f.World.Log.Contains("'NoSuchMethod'"));
        Assert.Equal(0, f.Tweens.Count);
    }

    [Fact]
    public void An_unknown_completion_method_logs_one_line_and_the_steps_still_run()
    {
        var fade = f.Create("fade").AddComponent<Receiver>();
        f.Tweens.Value(fade, 0, 1, 0.5f, "OnUpdateProcess", "NoSuchEnd");
        f.Run(1f);
        Assert.Equal("f 1", fade.Calls[^1]);
        Assert.Equal(1, f.Warnings);
        Assert.True(f.World.Log.Contains("'NoSuchEnd'"));
    }

    [Fact]
    public void Killing_the_value_tweens_of_an_object_spares_its_other_tweens()
    {
        var fade = f.Create("fade").AddComponent<Receiver>();
        f.Tweens.Value(fade, 0, 1, 1f, "OnUpdateProcess");
        f.Tweens.Move(fade.SceneObject, Vector3.One, 1f);
        f.Run(0.25f);
        // The type argument limits the kill to value tweens, so the move on the same object is not
        // in the count and runs to its end.
        Assert.Equal(1, f.Tweens.Kill<ValueTween>(fade.SceneObject));
        int calls = fade.Calls.Count;
        f.Run(1f);
        Assert.Equal(calls, fade.Calls.Count);
        Assert.Equal(Vector3.One, fade.Transform.Position);
    }

    [Fact]
    public void A_delegate_step_dies_with_its_owner_and_a_throwing_step_is_logged_each_time()
    {
        var owner = f.Create("owner");
        var values = new List<float>();
        f.Tweens.Value(owner, 0, 1, 1f, values.Add);
        var broken = f.Create("broken").AddComponent<Receiver>();
        f.Tweens.Value(broken, 0, 1, 1f, "Throw").SetDelay(0.75f);
        f.Run(0.5f);
        f.World.DestroyImmediate(owner);
        f.Run(0.5f);
        // Eight frames ran before the owner was destroyed, and none of the later eight may add a
        // value.
        Assert.Equal(8, values.Count);
        // The delay ends at 0.75 s, which leaves four frames up to 1 s. Each of them throws, so a
        // throw does not end the tween.
        Assert.Equal(4, f.World.Callbacks.ExceptionCount);
        Assert.True(f.World.Log.Contains("Throw of a tween on 'broken'"));
    }

    /// <summary>
    /// The tweens reach these private methods through the strings in the tests, so renaming one
    /// means changing its string too.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<string> Calls = [];
        public readonly List<int> Counts = [];

        void OnUpdateProcess(float value) => Calls.Add($"f {value}");
        void InGameTotalLC(int value) => Counts.Add(value);
        void Done() => Calls.Add("done");
        void Throw(float value) => throw new InvalidOperationException($"bad {value}");
    }
}
