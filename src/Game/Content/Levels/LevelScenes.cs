using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Replays;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>Builds the scene of level N from its plan in content/levels.</summary>
public static class LevelScenes
{
    /// <summary>The folder the game ships its level plans in.</summary>
    public static string PlanFolder => ContentFolder.Levels;

    /// <summary>The shipped plan of level <paramref name="levelNumber"/>.</summary>
    public static string PlanPath(int levelNumber) => Path.Combine(PlanFolder, $"level{levelNumber:00}.json");

    /// <summary>Fills the world's freshly loaded scene with level <paramref name="levelNumber"/>;
    /// the run is recorded from here on (and given its own seed before anything is drawn).</summary>
    public static void Build(World world, int levelNumber)
    {
        string path = PlanPath(levelNumber);
        world.GetSystem<LevelRunRecorder>()?.Begin(SceneNames.Level(levelNumber), ReadPlanText(path));
        BuildFile(world, path);
    }

    /// <summary>Fills the scene with one of the player's own lines, recorded like any level.</summary>
    public static void BuildPlayerLine(World world, PlayerLines.Line line)
    {
        world.GetSystem<LevelRunRecorder>()?.Begin(line.Scene, line.Text);
        BuildWithinBudget(world, line.Plan, line.File, BuildBudget.ForLevel());
    }

    /// <summary>The text of the plan of the level scene <paramref name="sceneName"/>, "" when there is none.</summary>
    public static string PlanTextOf(World world, string sceneName) => PlanTextOf(sceneName) ?? world.GetSystem<PlayerLines>()?.PlanTextOf(sceneName) ?? "";

    /// <summary>The text of the shipped plan of "Level1" to "Level20", or null for another scene.</summary>
    public static string? PlanTextOf(string sceneName) =>
        sceneName.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(sceneName.AsSpan(5), out int n) && n is >= 1 and <= SceneNames.LevelCount
            ? ReadPlanText(PlanPath(n)) : null;

    static string ReadPlanText(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ""; }
    }

    /// <summary>Fills the scene from the plan at <paramref name="path"/>. A plan that is refused,
    /// or whose build goes over its budget, is logged line by line ("file: field: message") and
    /// the scene shows the <see cref="PlanRefusalScreen"/> instead. The budget is a level's unless
    /// one is given.</summary>
    public static BuiltLevel? BuildFile(World world, string path, BuildBudget? budget = null)
    {
        var result = LevelPlanLoader.LoadFile(path);
        if (!result.Ok)
        {
            foreach (var error in result.Errors) world.Log.Error(error.ToString());
            PlanRefusalScreen.Build(world, result.Errors[0].ToString());
            return null;
        }
        return BuildWithinBudget(world, result.Plan!, Path.GetFileName(path), budget ?? BuildBudget.ForLevel());
    }

    static BuiltLevel? BuildWithinBudget(World world, LevelPlan plan, string file, BuildBudget budget)
    {
        try { return LevelBuilder.Build(world, plan, budget); }
        catch (BuildBudgetExceededException e)
        {
            // What was built so far goes: the level must not half-exist under the notice.
            foreach (var root in world.SceneRoots.ToList()) world.DestroyImmediate(root);
            var error = new PlanError(file, "(build)", e.Message);
            world.Log.Error(error.ToString());
            PlanRefusalScreen.Build(world, error.ToString());
            return null;
        }
    }
}
