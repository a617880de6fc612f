/*
 * Checks that a WorldSystem may add another system from inside a frame hook, and that the newcomer
 * gets the later hooks of that same frame.
 */
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Scenes;

public class SystemHookTests
{
    sealed class Counting : WorldSystem
    {
        public int AfterUpdates;
        protected internal override void AfterUpdate() => AfterUpdates++;
    }

    sealed class AddsOnFirstStep : WorldSystem
    {
        public Counting? Added;
        /// <summary>
        /// The null check makes this add a system once only, however many fixed steps run.
        /// </summary>
        protected internal override void FixedStep(float dt) => Added ??= World.AddSystem(new Counting());
    }

    [Fact]
    public void A_system_added_inside_a_frame_hook_joins_the_same_frame()
    {
        var world = TestWorld.Create();
        var adder = world.AddSystem(new AddsOnFirstStep());
        world.Frame(0.02f);
        Assert.NotNull(adder.Added);
        Assert.Equal(1, adder.Added!.AfterUpdates);
        // Exceptions in callbacks are caught and counted, so a failure while adding would show
        // only here.
        Assert.Equal(0, world.Callbacks.ExceptionCount);
    }
}
