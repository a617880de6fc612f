using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Autopilot;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>
/// A level under the autopilot, photographed at four moments: after the boarding intro, when the
/// train has come half its route, a little later from the low three-quarter view, and in the end station's cut-scene (the end camera pulled back,
/// passengers leaving), just before the completion card. The levels take the nine locomotives in
/// turn (carriers on the freight levels), so each is seen on the line in every view the sheet has.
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
        using var sheetWorld = new SheetWorld(SceneNames.Level(level), log, LocomotiveFor(level, plan.Train));
        var world = sheetWorld.World;
        var shots = new List<Shot>();
        sheetWorld.Run(StartShot);
        shots.Add(photographer.Take(world, $"{name}: start"));

        float half = Environment.GetEnvironmentVariable("SHOT_AT") is { } at ? float.Parse(at) : DrivePlan.From(plan).Route.Length / 2f;
        float t = StartShot;
        for (; t < Longest && !Ended(); t += SheetWorld.Frame)
        {
            if (world.FindFirst<Autopilot>()?.Driver?.Driven >= half) break;
            world.Frame(SheetWorld.Frame);
        }
        shots.Add(photographer.Take(world, $"{name}: middle"));
        ShowThreeQuarterView(world);
        sheetWorld.Run(ViewGlide);
        t += ViewGlide;
        shots.Add(photographer.Take(world, $"{name}: 3/4 view"));

        for (; t < Longest && !Ended(); t += SheetWorld.Frame) world.Frame(SheetWorld.Frame);
        sheetWorld.Run(EndShot);
        string outcome = GameManager.instance?.isGameOver == true && !Failed() ? "end" : "did not finish";
        shots.Add(photographer.Take(world, $"{name}: {outcome}"));
        return shots;
    }

    static readonly int[] Passenger = [.. Enumerable.Range(0, Locomotives.Count).Where(i => !Locomotives.Get(i).IsCarrier)];
    static readonly int[] Carrier = [.. Enumerable.Range(0, Locomotives.Count).Where(i => Locomotives.Get(i).IsCarrier)];

    static int LocomotiveFor(int level, TrainKind train) =>
        train == TrainKind.Carrier ? Carrier[level % Carrier.Length] : Passenger[(level - 1) % Passenger.Length];

    /// <summary>Time the follow camera takes to settle on a new view, in seconds.</summary>
    const float ViewGlide = 2.5f;

    /// <summary>Presses the camera button until the follow camera looks from its low three-quarter
    /// anchor (the fourth view), as a player would.</summary>
    static void ShowThreeQuarterView(World world)
    {
        for (int press = 0; press < 4 && Orbit.instance is { } rig && rig.player != rig.topPos; press++)
        {
            UiTestDriver.Click(world, "CameraBtn");
            world.Frame(SheetWorld.Frame);
        }
    }

    static bool Ended() => GameManager.instance?.isGameOver == true;

    static bool Failed() => Game.Driving.TrainController.instance?.LF_PopUp is { ActiveInHierarchy: true };
}
