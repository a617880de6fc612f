using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// Checks what a plan means: its numbers, the line and its junctions, the stations, every event's
/// place and fields and the objects it refers to, the scenery, what the game's rules need in this
/// particular level, and whether the clock leaves a careful driver the right margin. Each error
/// names the file and the JSON path of the field, such as
/// <c>level01.json: events[3].at: beyond the end of the line (4120 > 3900)</c>.
/// </summary>
public static class LevelPlanValidator
{
    public static IReadOnlyList<PlanError> Validate(LevelPlan plan, string file)
    {
        // Out-of-range numbers stop here: the checks below compute with them.
        var outOfRange = RangeChecks.Run(plan, file);
        if (outOfRange.Count > 0) return outOfRange;
        var check = new PlanCheck(plan, file);
        TopLevelChecks.Run(check);
        int before = check.Errors.Count;
        LineChecks.Run(check);
        if (check.Errors.Count == before)
        {
            check.Geometry = LineGeometry.Build(plan.Line);
            LineChecks.RejoinGeometry(check, check.Geometry);
        }
        StartChecks.Run(check);
        StationChecks.Run(check);
        EventChecks.Run(check);
        DuplicateChecks.Run(check);
        SceneryChecks.Run(check);
        LevelRules.Run(check);
        if (check.Errors.Count == 0) TimingChecks.Run(check);
        return check.Errors;
    }
}
