/*
 * Checks that level plans a player adds are listed, checked and played. Two tests share a
 * temporary folder holding one good and one broken plan: one goes through the map's page into the
 * level, the other runs the command-line check. The third parses the example in the format
 * documentation, so the page and the loader cannot drift apart unnoticed.
 */
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Content.Plans.Validation;
using TrainGame.Game.Level;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Replays;
using TrainGame.Game.Tests.Smoke;

namespace TrainGame.Game.Tests.Levels;

public sealed class PlayerLinesTests
{
    static string ShippedPlan(int n) => File.ReadAllText(Path.Combine(LevelPlanChecker.DefaultFolder, $"level{n:00}.json"));

    /// <summary>A folder of the player's plans: a good line made from a shipped plan, and one with a bad clock.</summary>
    static TempFolder PlayerPlans()
    {
        // The caller owns the folder and disposes it.
        var data = new TempFolder();
        string levels = Path.Combine(data.Path, "levels");
        Directory.CreateDirectory(levels);
        // Replace changes nothing when its text is absent, so both edits depend on the exact title
        // and clock written in shipped plan 2.
        File.WriteAllText(Path.Combine(levels, "coast road.json"), ShippedPlan(2).Replace("\"Harvest Line\"", "\"Coast Road\"", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(levels, "broken.json"), ShippedPlan(2).Replace("\"levelTime\": 160", "\"levelTime\": -5", StringComparison.Ordinal));
        return data;
    }

    [Fact]
    public void A_players_plan_is_on_the_maps_more_lines_page_and_plays_and_a_bad_one_shows_its_line()
    {
        using var data = PlayerPlans();
        using var game = new ReplayWorld(autopilot: false, data);
        game.World.Scenes.LoadImmediately(SceneNames.LevelSelection);
        game.Frames(2);

        game.Click(MoreLinesPage.OpenButton);
        game.Frames(1);
        string page = game.Texts();
        Assert.Contains("COAST ROAD", page, StringComparison.Ordinal);
        Assert.Contains("coast road.json", page, StringComparison.Ordinal);
        Assert.Contains("broken.json: refused", page, StringComparison.Ordinal);
        Assert.Contains("broken.json: levelTime: must be 1 to 3600 (-5)", page, StringComparison.Ordinal);

        // The button and scene names carry the file name without its extension and with the space
        // as an underscore: "coast road.json" gives "coast_road".
        game.Click("PlayLine-coast_road");
        game.Frames(2);
        Assert.Equal("Line-coast_road", game.World.Scenes.ActiveSceneName);
        Assert.NotNull(LevelManager.instance);
        Assert.Contains("YOUR LINE  ·  COAST ROAD", game.World.FindAllNamed("LevelTitle").Single().GetComponent<Engine.UI.Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Check_levels_on_a_folder_checks_the_players_plans_and_exits_with_the_verdict()
    {
        using var data = PlayerPlans();
        string levels = Path.Combine(data.Path, "levels");

        var run = ProgramRunner.Headless("--check-levels", levels);

        // One refused plan makes the whole run exit with 1, though the good one is still reported
        // as ok. Deleting the broken file brings the code to 0.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("coast road.json: ok: Coast Road", run.Output, StringComparison.Ordinal);
        Assert.Contains("broken.json: levelTime: must be 1 to 3600 (-5)", run.Output, StringComparison.Ordinal);
        File.Delete(Path.Combine(levels, "broken.json"));
        Assert.Equal(0, ProgramRunner.Headless("--check-levels", levels).ExitCode);
    }

    [Fact]
    public void The_example_plan_of_the_format_page_is_a_line_the_game_plays()
    {
        string page = File.ReadAllText(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../docs/level-format.md")));
        // The example is the text between the first jsonc fence and the next closing fence. The
        // opening fence must end in a bare line feed to be found.
        int start = page.IndexOf("```jsonc\n", StringComparison.Ordinal) + "```jsonc\n".Length;
        string example = page[start..page.IndexOf("```", start, StringComparison.Ordinal)];

        // Parsed as a player's line, since that is how a reader's copy of the example would be
        // loaded.
        var result = Game.Content.Plans.LevelPlanLoader.Parse(example, "short-hop.json", playerLine: true);

        Assert.True(result.Ok, string.Join("\n", result.Errors));
        Assert.Equal("Short Hop", result.Plan!.Title);
    }
}
