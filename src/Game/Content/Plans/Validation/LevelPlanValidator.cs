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
    /// <param name="plan">The plan read.</param>
    /// <param name="file">The file name the errors name.</param>
    /// <param name="playerLine">A plan of the player's own, from the data folder's levels/: it has no
    /// level number of the twenty, so the number and the checks of a numbered level do not apply.</param>
    public static IReadOnlyList<PlanError> Validate(LevelPlan plan, string file, bool playerLine = false)
    {
        // Out-of-range numbers stop here: the checks below compute with them.
        // A player's line has no level number, so its number stands for the first level's here.
        var outOfRange = RangeChecks.Run(playerLine ? plan with { Number = 1 } : plan, file);
        if (outOfRange.Count > 0) return outOfRange;
        var check = new PlanCheck(plan, file) { PlayerLine = playerLine };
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
        if (!playerLine) LevelRules.Run(check);
        if (check.Errors.Count == 0) TimingChecks.Run(check);
        return check.Errors;
    }
}
