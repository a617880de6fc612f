using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Readies the level build on worker threads while the player is still in the menus. A level's
/// first load in a process costs several times its later ones: the JSON reader builds its
/// metadata for each plan type the first time it meets it, and the runtime loads types and
/// compiles what its precompiled code lacks the first time each builder runs. So one worker reads
/// level 1's plan as the program starts, and once the first picture is up another reads the other
/// plans and builds <see cref="Rehearsed"/> level into a world of its own that is never woken (no
/// component runs a callback, so nothing reaches the game's singletons) and drops it. Plans are
/// read one at a time, so a load that comes first waits for the plan being read; a level built on
/// the game's thread may run beside the rehearsal, which shares nothing with it but read-only
/// meshes and tables.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>The level built in rehearsal: the last one carries nearly every kind of event
    /// and scenery the plans use, so its build runs nearly every builder.</summary>
    public const int Rehearsed = SceneNames.LevelCount;

    /// <summary>Reads level 1's plan on a worker and forgets it: most of what the first plan read
    /// costs is the same for every plan, and this much is ready before the window is.</summary>
    public static Task ReadFirstPlan(Log log) => OnWorker(log, () => LevelPlanLoader.LoadFile(LevelScenes.PlanPath(1)));

    /// <summary>Reads every other shipped plan, then rehearses the level build, on a worker. Best
    /// started once the menu shows: it takes cores, collections and memory the first picture would
    /// otherwise have.</summary>
    public static Task WarmUpLevels(Log log) => OnWorker(log, () =>
    {
        for (int level = 2; level <= SceneNames.LevelCount; level++) LevelPlanLoader.LoadFile(LevelScenes.PlanPath(level));
        Rehearse();
        // The rehearsed scene outlived the young collections of its build; a background
        // collection frees it now, before the player's level is built on top of it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    });

    static Task OnWorker(Log log, Action work) => Task.Run(() =>
    {
        try { work(); }
        // A warm-up only saves time; the real load meets and reports any fault itself.
        catch (Exception e) { log.Debug($"level warm-up stopped: {e.Message}"); }
    });

    /// <summary>Builds <see cref="Rehearsed"/> level into a world of its own that nothing ever
    /// wakes, and gives that world back (null when the plan is refused).</summary>
    internal static World? Rehearse()
    {
        var result = LevelPlanLoader.LoadFile(LevelScenes.PlanPath(Rehearsed));
        if (!result.Ok) return null;
        var quiet = new Log { MinimumLevel = LogLevel.Error };
        var world = new World(quiet);
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new AudioSystem(new NullAudioDevice(quiet, "warm-up")));
        world.BuildAsleep(() => LevelBuilder.Build(world, result.Plan!));
        return world;
    }
}
