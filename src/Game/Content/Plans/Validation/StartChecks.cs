using System.Numerics;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The start state: the sky, the fog, where the train stands, and the intro camera, which
/// the game moves to fixed places in some levels.</summary>
static class StartChecks
{
    /// <summary>Where the platform intro camera ends in "Level1", "Level2", "Level5", "Level6" and "Level15".</summary>
    public static readonly Vector3 FirstIntroCamera = new(-222.3f, -11.56f, -841.65f);

    /// <summary>Where it ends in "Level7" and "Level8".</summary>
    public static readonly Vector3 DesertIntroCamera = new(1043.7f, -9.7f, -518.1f);

    /// <summary>Sky exposure the level manager sets at the start of every level but "Level8".</summary>
    public const float DaySkyExposure = 0.5f;

    /// <summary>Farthest the intro camera may stand from the locomotive's start, in scene units.</summary>
    public const float IntroReach = 60f;

    public static void Run(PlanCheck check)
    {
        var start = check.Plan.Start;
        if (check.Plan.SceneName != "Level8" && start.SkyExposure != DaySkyExposure)
            check.Error("start.skyExposure", $"the level manager sets the sky to {PlanCheck.Num(DaySkyExposure)} when {check.Plan.SceneName} starts ({PlanCheck.Num(start.SkyExposure)})");
        if (start.SunAngle is < -90f or > 90f) check.Error("start.sunAngle", $"must be -90 to 90 degrees ({PlanCheck.Num(start.SunAngle)})");
        if (start.Fog.Density < 0f) check.Error("start.fog.density", $"must not be negative ({PlanCheck.Num(start.Fog.Density)})");
        check.Distance("start.trainAt", LineGeometry.MainRoute, start.TrainAt);
        CheckIntroCamera(check);
    }

    /// <summary>The intro target the game uses for <paramref name="scene"/>, or null where it moves no camera.</summary>
    public static Vector3? IntroTargetFor(string scene) => scene switch
    {
        "Level1" or "Level2" or "Level5" or "Level6" or "Level15" => FirstIntroCamera,
        "Level7" or "Level8" => DesertIntroCamera,
        _ => null,
    };

    static void CheckIntroCamera(PlanCheck check)
    {
        var plan = check.Plan;
        var expected = IntroTargetFor(plan.SceneName);
        var given = plan.Start.IntroCamera;
        // Elsewhere a level that starts at a platform may show the boarding wherever the plan puts it.
        if (expected is Vector3 target && (given is not Vector3 g || Vector3.Distance(g, target) > 0.01f))
            check.Error("start.introCamera", $"{plan.SceneName} moves the intro camera to {Show(target)}; the plan must say so");
        if (given is Vector3 camera && check.Geometry is { } geometry)
        {
            var train = geometry.Main.PoseAt(plan.Start.TrainAt).Position;
            float gap = Vector3.Distance(camera, train);
            if (gap > IntroReach)
                check.Error("start.introCamera", $"stands {PlanCheck.Num(gap)} units from the train at {Show(train)}; at most {IntroReach}");
        }
    }

    static string Show(Vector3 v) => $"({PlanCheck.Num(v.X)}, {PlanCheck.Num(v.Y)}, {PlanCheck.Num(v.Z)})";
}
