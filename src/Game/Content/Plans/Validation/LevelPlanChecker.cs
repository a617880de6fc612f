using System.Globalization;
using System.Text.RegularExpressions;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// Checks every plan in a folder, each on its own and all together: one file per level named
/// "levelNN.json" holding level NN, all twenty present, and the last level the longest and the best
/// paid. <see cref="Run"/> is the program's <c>--check-levels</c>.
/// </summary>
public static partial class LevelPlanChecker
{
    /// <summary>The folder the plans ship in (the content folder's levels).</summary>
    public static string DefaultFolder => ContentFolder.Levels;

    /// <summary>Every error in the plans of <paramref name="folder"/>, file by file, then the ones between files.</summary>
    public static IReadOnlyList<PlanError> CheckAll(string folder) => Check(folder).Errors;

    /// <summary>Prints a line per plan and one per error ("file: field: message") to
    /// <paramref name="output"/>; returns the exit code: 0 when every plan passes, 1 otherwise.</summary>
    public static int Run(TextWriter output, string folder)
    {
        var report = Check(folder);
        foreach (var line in report.Summaries) output.WriteLine(line);
        foreach (var error in report.Errors) output.WriteLine(error);
        output.WriteLine($"{report.Summaries.Count} level plans checked, {report.Errors.Count} errors");
        return report.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The program's <c>--check-levels DIR</c>: checks the player's own plans in
    /// <paramref name="folder"/> as the game reads them (each on its own, no level number), a line
    /// per plan and per error; 0 when all pass, 1 otherwise.</summary>
    public static int RunPlayerPlans(TextWriter output, string folder)
    {
        if (!Directory.Exists(folder))
        {
            output.WriteLine(new PlanError(folder, "(folder)", "no such folder"));
            return 1;
        }
        var lines = Levels.PlayerLines.Read(folder);
        foreach (var line in lines.Lines) output.WriteLine(Summary(line.File, line.Plan));
        var errors = lines.Refusals.SelectMany(r => r.Errors).ToList();
        foreach (var error in errors) output.WriteLine(error);
        output.WriteLine($"{lines.Lines.Count + lines.Refusals.Count} level plans checked, {errors.Count} errors");
        return errors.Count == 0 ? 0 : 1;
    }

    sealed record Report(List<PlanError> Errors, List<string> Summaries);

    static Report Check(string folder)
    {
        var report = new Report([], []);
        if (!Directory.Exists(folder))
        {
            report.Errors.Add(new PlanError(folder, "(folder)", "no such folder"));
            return report;
        }
        var plans = new Dictionary<int, (string File, LevelPlan Plan)>();
        foreach (var path in Levels.PlayerLines.PlanFiles(folder))
        {
            var result = LevelPlanLoader.LoadFile(path);
            string file = System.IO.Path.GetFileName(path);
            report.Errors.AddRange(result.Errors);
            if (result.Plan is not { } plan) continue;
            FileName(report, file, plan, plans);
            if (result.Errors.Count == 0) report.Summaries.Add(Summary(file, plan));
        }
        for (int n = 1; n <= TopLevelChecks.LevelCount; n++)
            if (!plans.ContainsKey(n)) report.Errors.Add(new PlanError($"level{n:00}.json", "(file)", $"no plan for level {n}"));
        LastLevelIsGrandest(report, plans);
        return report;
    }

    static void FileName(Report report, string file, LevelPlan plan, Dictionary<int, (string File, LevelPlan Plan)> plans)
    {
        var match = FilePattern().Match(file);
        if (!match.Success || int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) != plan.Number)
            report.Errors.Add(new PlanError(file, "number", $"level {plan.Number} belongs in level{plan.Number:00}.json"));
        if (plans.TryGetValue(plan.Number, out var other))
            report.Errors.Add(new PlanError(file, "number", $"level {plan.Number} is already planned in {other.File}"));
        else plans[plan.Number] = (file, plan);
    }

    static void LastLevelIsGrandest(Report report, Dictionary<int, (string File, LevelPlan Plan)> plans)
    {
        if (!plans.TryGetValue(TopLevelChecks.LevelCount, out var last) || plans.Count < 2) return;
        float lastLength = DrivenRoute.Trace(last.Plan).Length;
        foreach (var (number, (file, plan)) in plans.Where(p => p.Key != TopLevelChecks.LevelCount).OrderBy(p => p.Key))
        {
            if (DrivenRoute.Trace(plan).Length >= lastLength)
                report.Errors.Add(new PlanError(last.File, "line", $"the last level must have the longest drive; level {number} ({file}) is as long"));
            if (plan.LevelBonus >= last.Plan.LevelBonus)
                report.Errors.Add(new PlanError(last.File, "levelBonus", $"the last level must pay the highest bonus; level {number} ({file}) pays {plan.LevelBonus}"));
        }
    }

    static string Summary(string file, LevelPlan plan)
    {
        var run = CarefulRun.Estimate(plan);
        return string.Create(CultureInfo.InvariantCulture,
            $"{file}: ok: {plan.Title}, {run.Length:0} units to the end station, careful run {run.TotalSeconds:0} s of {plan.LevelTime} s ({run.AverageSpeed:0.0} units/s while moving)");
    }

    [GeneratedRegex(@"^level(\d\d)\.json$")]
    private static partial Regex FilePattern();
}
