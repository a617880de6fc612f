/*
 * Feeds plan files to a LevelWorld and checks what is left in the world and in the log. Refused
 * plans, whether for a bad field, a spent build budget or a missing file, must leave Built null
 * and log an error that starts with the file name and the field. The bad ones are made from the
 * FirstLessonPlan text in a temporary folder. The last test runs the shipped plans through the
 * same path.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Content.Levels;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;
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
            // The replacement must match the fixture's text exactly. If the level time there
            // changes, nothing is replaced, the plan stays valid and the assertion on Built fails.
            File.WriteAllText(path, FirstLessonPlan.Json.Replace("\"levelTime\": 180", "\"levelTime\": -5"));
            // Declared inside the try, so the level is disposed before the finally block deletes
            // the plan's folder.
            using var level = new LevelWorld(path, "Level7", 7);
            Assert.Null(level.Built);
            Assert.Contains(level.Log.Tail, l => l.Level == LogLevel.Error && l.Text.StartsWith("level07.json: levelTime: ", StringComparison.Ordinal));
            // A refusal must leave no part of a level behind, neither the engine nor the HUD
            // canvas.
            Assert.Null(level.World.FindWithTag("Engine"));
            Assert.Null(level.World.Find("Canvas"));

            // The player sees the first refusal line and can go back to the map.
            var error = level.World.Find("Error")!.GetComponent<Text>()!.Value;
            Assert.StartsWith("level07.json: levelTime: ", error, StringComparison.Ordinal);
            Assert.Equal(level.Log.Tail.First(l => l.Level == LogLevel.Error).Text, error);
            level.World.Scenes.Register(SceneNames.LevelSelection, SceneNames.LevelSelectionIndex, w => w.Create("Map"));
            Assert.True(UiTestDriver.Click(level.World, PlanRefusalScreen.BackButton));
            level.Run(0.1f);
            Assert.Equal(SceneNames.LevelSelection, level.World.Scenes.ActiveSceneName);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_build_over_its_budget_leaves_only_the_refusal_on_screen()
    {
        string folder = Directory.CreateTempSubdirectory("traingame-budget-").FullName;
        try
        {
            string path = Path.Combine(folder, "level01.json");
            File.WriteAllText(path, FirstLessonPlan.Json);
            // The plan itself is valid and only the triangle limit is tight, so the refusal comes
            // from the budget while building, not from the checker.
            using var level = new LevelWorld(path, budget: new BuildBudget(maxObjects: 10_000, maxTriangles: 1_000));
            var world = level.World;
            Assert.Null(level.Built);
            var line = Assert.Single(world.Log.Tail, l => l.Level == LogLevel.Error).Text;
            Assert.Equal("level01.json: (build): more than 1000 triangles; a level holds at most that many", line);
            Assert.Equal(line, world.Find("Error")!.GetComponent<Text>()!.Value);
            // Compares the full list of roots, so whatever was built before the budget ran out
            // must be gone again.
            Assert.Equal(["PlanRefusal"], world.SceneRoots.Select(r => r.Name));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_autopilot_stands_down_with_one_line_when_the_plan_is_refused()
    {
        string folder = Directory.CreateTempSubdirectory("traingame-badplan-").FullName;
        try
        {
            string path = Path.Combine(folder, "level07.json");
            File.WriteAllText(path, FirstLessonPlan.Json.Replace("\"levelTime\": 180", "\"levelTime\": -5"));
            using var level = new LevelWorld(path, "Level7", 7);
            var autopilot = level.World.Create("Autopilot").AddComponent<Autopilot.Autopilot>();
            autopilot.PlanFile = path;
            level.Run(0.5f);

            Assert.False(autopilot.Enabled);
            // Half a second is 30 frames, so a single match proves that the line is not repeated
            // on each frame.
            Assert.Single(level.Log.Tail, l => l.Text.StartsWith("autopilot: stands down", StringComparison.Ordinal));
            Assert.DoesNotContain(level.Log.Tail, l => l.Text.Contains("Exception", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_missing_plan_is_named_in_the_log()
    {
        using var level = new LevelWorld("/nowhere/level99.json", "Level9", 9);
        Assert.Null(level.Built);
        // With no file to read there is no field to name, so the line carries (file) in that
        // place, and the file name without its folder.
        Assert.Contains(level.Log.Tail, l => l.Level == LogLevel.Error && l.Text.StartsWith("level99.json: (file): ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_plan_the_checker_accepts_builds_without_an_error()
    {
        var folder = LevelScenes.PlanFolder;
        // Without a plan folder the list is empty and the loop does nothing.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "level??.json").Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
        foreach (var file in files)
        {
            if (!LevelPlanLoader.LoadFile(file).Ok) continue;
            // The scene name and index come from the file name: level07 gives 7 and Level7, while
            // level10 keeps its 10 because only leading zeros are cut.
            string number = Path.GetFileNameWithoutExtension(file)["level".Length..].TrimStart('0');
            using var level = new LevelWorld(file, $"Level{number}", int.Parse(number));
            // Twelve frames let the components run, so errors from their first updates are caught
            // as well as those from building.
            level.Run(0.2f);
            Assert.NotNull(level.Built);
            Assert.DoesNotContain(level.Log.Tail, l => l.Level == LogLevel.Error);
        }
    }
}
