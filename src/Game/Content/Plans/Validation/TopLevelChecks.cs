/*
 * Checks the values that belong to the plan as a whole, each independently of the others, and
 * reports them through PlanCheck. Run leaves out the number and scene rules when the check is for
 * a player line, and applies the rest to all plans.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The plan's own numbers: level number and scene name, clock, bonus, palette, route choices.</summary>
static class TopLevelChecks
{
    public const int LevelCount = 20;

    public static void Run(PlanCheck check)
    {
        var plan = check.Plan;
        if (!check.PlayerLine) NumberAndScene(check);
        if (string.IsNullOrWhiteSpace(plan.Title)) check.Error("title", "missing");
        if (plan.LevelTime <= 0) check.Error("levelTime", $"must be above 0 s ({plan.LevelTime})");
        if (plan.LevelBonus < 0) check.Error("levelBonus", $"must not be negative ({plan.LevelBonus})");
        CheckColours(check);
        // Each key must equal a junction's name exactly, including case.
        foreach (var name in plan.Route.Keys)
            if (!plan.Line.Junctions.Any(j => j.Name == name)) check.Error($"route.{name}", $"unknown junction \"{name}\"");
    }

    /// <summary>
    /// An empty scene passes, so number 7 goes with either "" or "Level7".
    /// </summary>
    static void NumberAndScene(PlanCheck check)
    {
        var plan = check.Plan;
        if (plan.Number is < 1 or > LevelCount) check.Error("number", $"must be 1 to {LevelCount} ({plan.Number})");
        if (plan.Scene.Length > 0 && plan.Scene != $"Level{plan.Number}")
            check.Error("scene", $"the game knows level {plan.Number} as \"Level{plan.Number}\", not \"{plan.Scene}\"");
    }

    /// <summary>
    /// The fog colour joins the palette here so that one loop parses them all and names the field
    /// of each bad value.
    /// </summary>
    static void CheckColours(PlanCheck check)
    {
        var p = check.Plan.Palette;
        (string Field, string Value)[] colours =
        [
            ("palette.ground", p.Ground), ("palette.grass", p.Grass), ("palette.sky", p.Sky), ("palette.horizon", p.Horizon),
            ("palette.foliage", p.Foliage), ("palette.rock", p.Rock), ("palette.water", p.Water),
            ("start.fog.color", check.Plan.Start.Fog.Color),
        ];
        foreach (var (field, value) in colours)
            if (!Color.TryParseHex(value, out _)) check.Error(field, $"\"{value}\" is not a colour \"#RRGGBB\"");
    }
}
