using System.Diagnostics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.State;

namespace TrainGame.Bench.Game;

/// <summary>The program's level warm-up (its first plan's reading, and the rest, which the
/// program starts once the menu shows) started at once and let finish before the first level: a player
/// spends longer in the menus than it takes.</summary>
sealed class WarmUpWait(bool started)
{
    readonly Task warmUp = started ? Task.WhenAll(LevelWarmUp.ReadFirstPlan(new Log()), LevelWarmUp.WarmUpLevels(new Log())) : Task.CompletedTask;
    readonly Stopwatch clock = Stopwatch.StartNew();

    public void Before(string scene)
    {
        if (!SceneNames.IsLevel(scene) || warmUp.IsCompleted) return;
        warmUp.Wait();
        Console.WriteLine($"  (warm-up done at {clock.Elapsed.TotalMilliseconds:0} ms)");
    }
}
