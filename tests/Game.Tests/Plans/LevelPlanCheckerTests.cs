/*
 * Runs the level plan checks on the shipped plans and on deliberately wrong ones.
 * LevelPlanLoader.Parse reports the errors of a single file, including what its level number
 * demands, while LevelPlanChecker looks at a whole folder for wrong file names, duplicates, gaps
 * and the standing of the last level. Run writes a report and returns an exit code; CheckAll
 * returns the errors themselves. Tests that need a faulty folder build it in a scratch directory,
 * so the shipped files are only read.
 */
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Tests.Plans;

public sealed class LevelPlanCheckerTests : IDisposable
{
    readonly string scratch = Directory.CreateTempSubdirectory("plans-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    static string Shipped(string file) => Path.Combine(LevelPlanChecker.DefaultFolder, file);

    [Fact]
    public void Every_shipped_plan_passes_and_the_check_exits_0()
    {
        var output = new StringWriter();

        int code = LevelPlanChecker.Run(output, LevelPlanChecker.DefaultFolder);

        Assert.Empty(LevelPlanChecker.CheckAll(LevelPlanChecker.DefaultFolder));
        Assert.Equal(0, code);
        // Changes with the number of shipped plans, so adding or removing a level means updating
        // this text.
        Assert.EndsWith("20 level plans checked, 0 errors", output.ToString().TrimEnd());
    }

    [Fact]
    public void Every_shipped_plan_reads_back_the_same_after_writing()
    {
        foreach (var path in Directory.GetFiles(LevelPlanChecker.DefaultFolder, "level??.json"))
        {
            var plan = LevelPlanLoader.Load(path);
            string json = LevelPlanLoader.ToJson(plan);
            var again = LevelPlanLoader.Parse(json, Path.GetFileName(path));

            Assert.Empty(again.Errors);
            // Compares the two JSON texts, so writing, reading and writing again must settle on
            // the same output.
            Assert.Equal(json, LevelPlanLoader.ToJson(again.Plan!));
        }
    }

    [Fact]
    public void Files_must_be_named_for_their_level_and_each_level_planned_once()
    {
        File.WriteAllText(Path.Combine(scratch, "level07.json"), PlanFixture.Json);
        // The fixture plans level 20, so the same text is wrong in two ways: level07.json carries
        // the wrong number for its name, and level20.json repeats a level already claimed by
        // level07.json.
        File.WriteAllText(Path.Combine(scratch, "level20.json"), PlanFixture.Json);
        var output = new StringWriter();

        int code = LevelPlanChecker.Run(output, scratch);
        var lines = LevelPlanChecker.CheckAll(scratch).Select(e => e.ToString()).ToList();

        Assert.Equal(1, code);
        Assert.Contains("level07.json: number: level 20 belongs in level20.json", lines);
        Assert.Contains("level20.json: number: level 20 is already planned in level07.json", lines);
        Assert.Contains("level01.json: (file): no plan for level 1", lines);
        // A duplicate still counts as a plan for level 20, so that level must not be reported as
        // missing as well.
        Assert.DoesNotContain("level20.json: (file): no plan for level 20", lines);
    }

    [Fact]
    public void The_last_level_must_be_the_longest_and_best_paid()
    {
        // Level 19 is the real plan and level 20 the fixture, which beats it neither in length nor
        // in bonus. The other levels are missing, but their errors don't matter because only the
        // two expected lines are looked for.
        File.Copy(Shipped("level19.json"), Path.Combine(scratch, "level19.json"));
        File.WriteAllText(Path.Combine(scratch, "level20.json"), PlanFixture.Json);

        var lines = LevelPlanChecker.CheckAll(scratch).Select(e => e.ToString()).ToList();

        Assert.Contains("level20.json: line: the last level must have the longest drive; level 19 (level19.json) is as long", lines);
        Assert.Contains("level20.json: levelBonus: the last level must pay the highest bonus; level 19 (level19.json) pays 1200", lines);
    }

    [Fact]
    public void A_missing_folder_is_an_error()
    {
        // The missing folder must come back as exit code 1, not as an exception thrown at the
        // caller.
        Assert.Equal(1, LevelPlanChecker.Run(new StringWriter(), Path.Combine(scratch, "nowhere")));
    }

    /// <summary>
    /// Each row holds a shipped file, the text to find, its replacement and the exact error
    /// expected. A row breaks one requirement of that level, for example changing the drag of level
    /// 3's scripted train from -0.7 to -0.5. The find texts must match the files to the letter,
    /// spacing included, so reformatting a plan means updating its rows.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenRules => new()
    {
        { "level01.json", "\"name\": \"CamTrigger\"", "\"name\": \"CameraTrigger\"", "level01.json: events: level 1 needs the tutorial trigger \"CamTrigger\"" },
        { "level01.json", "\"introCamera\": [-222.3, -11.56, -841.65]", "\"introCamera\": [-222.3, -11.56, -800]", "level01.json: start.introCamera: Level1 moves the intro camera to (-222.3, -11.56, -841.65); the plan must say so" },
        { "level03.json", "\"trackChangers\": [\"TRACKCHANGER1\", \"TRACKCHANGER2\"]", "\"trackChangers\": [\"TRACKCHANGER1\"]", "level03.json: events: level 3 needs a signal whose clearing activates TRACKCHANGER1 and TRACKCHANGER2, swaps col_before_sig/col_before_sig2 and enables l3Obs" },
        { "level03.json", "\"drag\": -0.7", "\"drag\": -0.5", "level03.json: events: level 3 needs a scripted moveOnTrack train with drag -0.7" },
        { "level04.json", "\"at\": 2180, \"limit\": 80", "\"at\": 2180, \"limit\": 65", "level04.json: events: level 4 needs wooden bridge planks (\"WB\") inside an 80 zone" },
        { "level07.json", "\"change\": \"sunset\"", "\"change\": \"sunrise\"", "level07.json: events: level 7 needs a sunset" },
        { "level08.json", "\"skyExposure\": 0,", "\"skyExposure\": 0.5,", "level08.json: start.skyExposure: level 8 needs a night start (sky exposure 0)" },
        { "level10.json", "\"passengers\": 5, \"gate\": true", "\"passengers\": 5", "level10.json: stations: level 10 needs a second stop with a gate (\"Gate2\")" },
        { "level11.json", "\"train\": \"carrier\",", "", "level11.json: train: level 11 needs carriers only" },
        { "level13.json", "\"species\": \"babyElephant\"", "\"species\": \"elephant\"", "level13.json: events: level 13 needs a baby elephant tagged \"BabEle\"" },
        { "level18.json", "\"kind\": \"darkStretch\", \"at\": 1560, \"length\": 680, \"lightIntensity\": 1", "\"kind\": \"fog\", \"at\": 1560", "level18.json: events: level 18 needs a dark stretch" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_shipped_plan_missing_what_the_rules_need_is_refused(string file, string find, string replace, string expected)
    {
        string json = File.ReadAllText(Shipped(file));
        // Without this check, a find text that no longer occurs would leave the plan intact, and
        // the failure below would point at the rule instead of the outdated row.
        Assert.Contains(find, json, StringComparison.Ordinal);

        // Parse takes the edited text straight from memory, with the file name passed along
        // because it begins every error line.
        var lines = LevelPlanLoader.Parse(json.Replace(find, replace, StringComparison.Ordinal), file).Errors.Select(e => e.ToString());

        // Only the expected line has to be present, since one edit may upset other rules too.
        Assert.Contains(expected, lines);
    }
}
