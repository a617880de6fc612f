using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>
/// A level under the autopilot, photographed at three moments: after the boarding intro, when the
/// train has come half its route, and in the end station's cut-scene (the end camera pulled back,
/// passengers leaving), just before the completion card.
/// </summary>
static class LevelShots
{
    /// <summary>Time from the level's load to its first picture, in seconds.</summary>
    const float StartShot = 7f;

    /// <summary>Time from the stop at the end station to its picture, in seconds (the card
    /// comes at 6).</summary>
    const float EndShot = 4.5f;

    /// <summary>Longest drive waited for, in seconds of game time.</summary>
    const float Longest = 420f;

    public static IReadOnlyList<Shot> Take(Photographer photographer, int level, Log log)
    {
        var plan = LevelPlanLoader.Load(Autopilot.PlanPath(level));
        string name = $"{level} {plan.Title}";
        using var sheetWorld = new SheetWorld(SceneNames.Level(level), log);
        var world = sheetWorld.World;
        var shots = new List<Shot>();
        sheetWorld.Run(StartShot);
        shots.Add(photographer.Take(world, $"{name}: start"));

        float half = DrivePlan.From(plan).Route.Length / 2f;
        float t = StartShot;
        for (; t < Longest && !Ended(); t += SheetWorld.Frame)
        {
            if (world.FindFirst<Autopilot>()?.Driver?.Driven >= half) break;
            world.Frame(SheetWorld.Frame);
        }
        shots.Add(photographer.Take(world, $"{name}: middle"));

        for (; t < Longest && !Ended(); t += SheetWorld.Frame) world.Frame(SheetWorld.Frame);
        sheetWorld.Run(EndShot);
        string outcome = GameManager.instance?.isGameOver == true && !Failed() ? "end" : "did not finish";
        shots.Add(photographer.Take(world, $"{name}: {outcome}"));
        return shots;
    }

    static bool Ended() => GameManager.instance?.isGameOver == true;

    static bool Failed() => Game.Driving.TrainController.instance?.LF_PopUp is { ActiveInHierarchy: true };
}
