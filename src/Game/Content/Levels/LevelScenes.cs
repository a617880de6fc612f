using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Content.Levels;

/// <summary>Builds the scene of level N from its plan in content/levels.</summary>
public static class LevelScenes
{
    /// <summary>The folder the game ships its level plans in.</summary>
    public static string PlanFolder => ContentFolder.Levels;

    /// <summary>Fills the world's freshly loaded scene with level <paramref name="levelNumber"/>.</summary>
    public static void Build(World world, int levelNumber) =>
        BuildFile(world, Path.Combine(PlanFolder, $"level{levelNumber:00}.json"));

    /// <summary>Fills the scene from the plan at <paramref name="path"/>; a plan that is refused is
    /// logged line by line ("file: field: message") and builds nothing.</summary>
    public static BuiltLevel? BuildFile(World world, string path)
    {
        var result = LevelPlanLoader.LoadFile(path);
        if (!result.Ok)
        {
            foreach (var error in result.Errors) world.Log.Error(error.ToString());
            return null;
        }
        return LevelBuilder.Build(world, result.Plan!);
    }
}
