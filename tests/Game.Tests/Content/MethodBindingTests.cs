/*
 * Checks that MethodBinding.Call turns a method name and an optional string into an action on a
 * component, and that a name without a matching public method gives a logged warning instead of an
 * exception.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Hud;

namespace TrainGame.Game.Tests.Content;

public sealed class MethodBindingTests
{
    sealed class Target : Component
    {
        public List<string> Calls { get; } = [];
        public void Ping() => Calls.Add("Ping");
        public void Press(string name) => Calls.Add(name);
    }

    [Fact]
    public void A_bound_operation_runs_with_its_argument_and_a_missing_one_is_logged_and_does_nothing()
    {
        var world = new World(new Log());
        var target = world.Create("Panel").AddComponent<Target>();
        MethodBinding.Call(target, "Ping", world.Log)();
        MethodBinding.Call(target, "Press", "pResume", world.Log)();
        MethodBinding.Call(target, "Gone", world.Log)();
        // Ping exists but takes no argument; passing one makes the lookup seek Ping(string), so
        // the argument is part of the match.
        MethodBinding.Call(target, "Ping", "extra", world.Log)();
        Assert.Equal(["Ping", "pResume"], target.Calls);
        Assert.Contains(world.Log.Tail, l => l.Level == LogLevel.Warning && l.Text.Contains("no public Gone()"));
        Assert.Contains(world.Log.Tail, l => l.Level == LogLevel.Warning && l.Text.Contains("no public Ping(string)"));
    }
}
