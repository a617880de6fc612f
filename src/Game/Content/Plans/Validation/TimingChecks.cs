namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The clock: a careful driver must finish with time to spare, but not with ease.</summary>
static class TimingChecks
{
    /// <summary>Least and most time a careful run may leave on the clock, in seconds.</summary>
    public const float MinSpare = 20f, MaxSpare = 75f;

    public static void Run(PlanCheck check)
    {
        var run = CarefulRun.Estimate(check.Plan);
        float spare = check.Plan.LevelTime - run.TotalSeconds;
        string needs = $"a careful run takes about {PlanCheck.Num(MathF.Round(run.TotalSeconds))} s";
        if (spare < MinSpare)
            check.Error("levelTime", $"{needs}, leaving {PlanCheck.Num(MathF.Round(spare))} s of {check.Plan.LevelTime} (at least {MinSpare} needed)");
        else if (spare > MaxSpare)
            check.Error("levelTime", $"{needs}, leaving {PlanCheck.Num(MathF.Round(spare))} s of {check.Plan.LevelTime}: too easy (at most {MaxSpare})");
    }
}
