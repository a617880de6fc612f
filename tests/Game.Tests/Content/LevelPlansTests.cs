using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

/// <summary>What the builder does with plans: refuses a bad one with the checker's lines, and
/// builds every plan the game ships that the checker accepts.</summary>
public sealed class LevelPlansTests
{
    [Fact]
    public void A_bad_plan_builds_nothing_and_logs_file_field_message()
    {
        string folder = Directory.CreateTempSubdirectory("traingame-badplan-").FullName;
        try
        {
            string path = Path.Combine(folder, "level07.json");
            File.WriteAllText(path, FirstLessonPlan.Json.Replace("\"levelTime\": 180", "\"levelTime\": -5"));
            using var level = new LevelWorld(path, "Level7", 7);
            Assert.Null(level.Built);
            Assert.Contains(level.Log.Tail, l => l.Level == LogLevel.Error && l.Text.StartsWith("level07.json: levelTime: ", StringComparison.Ordinal));
            Assert.Null(level.World.FindWithTag("Engine"));
            Assert.Null(level.World.Find("Canvas"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_missing_plan_is_named_in_the_log()
    {
        using var level = new LevelWorld("/nowhere/level99.json", "Level9", 9);
        Assert.Null(level.Built);
        Assert.Contains(level.Log.Tail, l => l.Level == LogLevel.Error && l.Text.StartsWith("level99.json: (file): ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_plan_the_checker_accepts_builds_without_an_error()
    {
        var folder = LevelScenes.PlanFolder;
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "level*.json").Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
        foreach (var file in files)
        {
            if (!LevelPlanLoader.LoadFile(file).Ok) continue;
            string number = Path.GetFileNameWithoutExtension(file)["level".Length..].TrimStart('0');
            using var level = new LevelWorld(file, $"Level{number}", int.Parse(number));
            level.Run(0.2f);
            Assert.NotNull(level.Built);
            Assert.DoesNotContain(level.Log.Tail, l => l.Level == LogLevel.Error);
        }
    }
}
