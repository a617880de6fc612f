using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Autopilot;

/// <summary>
/// Drives the running level from its published plan as a careful player would, through the cab's
/// controls (<see cref="HudControls"/>). Added to a level scene by the program's --autopilot and by
/// tests; it doubles as a demo drive.
/// </summary>
public sealed class Autopilot : GameBehaviour
{
    AutopilotDriver? driver;
    HudControls? controls;

    /// <summary>The plan to drive; when not set, the player's line of the scene's name or the
    /// shipped plan of the scene's build index.</summary>
    public LevelPlan? Plan;

    /// <summary>Where the plan is read when <see cref="Plan"/> is not set; the shipped plan of the
    /// scene's build index when this is not set either.</summary>
    public string? PlanFile;

    /// <summary>The driver, once the level has started.</summary>
    public AutopilotDriver? Driver => driver;

    public static string PlanPath(int levelNumber) =>
        Path.Combine(LevelPlanChecker.DefaultFolder, $"level{levelNumber:00}.json");

    protected override void Start()
    {
        Plan ??= World.GetSystem<Content.Levels.PlayerLines>()?.Lines.FirstOrDefault(l => l.Scene == ActiveSceneName)?.Plan;
        if (Plan is null)
        {
            var read = LevelPlanLoader.LoadFile(PlanFile ?? PlanPath(ActiveSceneIndex));
            if (!read.Ok)
            {
                // The level shows the refusal itself; there is nothing to drive.
                World.Log.Warning($"autopilot: stands down, the plan is refused ({read.Errors[0]})");
                Enabled = false;
                return;
            }
            Plan = read.Plan!;
        }
        var drive = DrivePlan.From(Plan);
        driver = new AutopilotDriver(drive, 0f);
        controls = new HudControls(World);
        DebugLog($"Autopilot drives {Plan.SceneName}: {drive.Route.Length:0} units, {drive.Stops.Length} stops");
    }

    protected override void Update()
    {
        if (driver is null || controls is null) return;
        driver.Step(controls, Time.UnscaledDeltaTime > 0 ? Time.DeltaTime : 0f);
    }
}
