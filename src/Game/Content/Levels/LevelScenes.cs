using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Levels;

/// <summary>Builds the scene of level N from its plan in content/levels.</summary>
public static class LevelScenes
{
    /// <summary>The folder the game ships its level plans in.</summary>
    public static string PlanFolder => ContentFolder.Levels;

    /// <summary>Fills the world's freshly loaded scene with level <paramref name="levelNumber"/>.</summary>
    public static void Build(World world, int levelNumber) =>
        BuildFile(world, Path.Combine(PlanFolder, $"level{levelNumber:00}.json"));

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
        try { return LevelBuilder.Build(world, result.Plan!, budget ?? BuildBudget.ForLevel()); }
        catch (BuildBudgetExceededException e)
        {
            // What was built so far goes: the level must not half-exist under the notice.
            foreach (var root in world.SceneRoots.ToList()) world.DestroyImmediate(root);
            var error = new PlanError(Path.GetFileName(path), "(build)", e.Message);
            world.Log.Error(error.ToString());
            PlanRefusalScreen.Build(world, error.ToString());
            return null;
        }
    }
}
