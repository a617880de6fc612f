using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Replays;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>Builds the scene of level N from its plan in content/levels.</summary>
public static class LevelScenes
{
    /// <summary>The folder the game ships its level plans in.</summary>
    public static string PlanFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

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
        LevelBuilder.Build(world, line.Plan);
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
