/*
 * Checks how plan text becomes a LevelPlan and back: which text is refused and with what message,
 * which defaults fill absent fields, and what survives writing and reading. The refusal tests
 * break the shared fixture by one text replacement, so the rest of the plan stays valid.
 * PlanFixture goes through LevelPlanLoader.Parse, the round trip through ToJson and Read, and the
 * last test through a real file and Load, which throws instead of returning errors.
 */
using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Tests.Plans;

public class LevelPlanLoaderTests
{
    public static TheoryData<string, string, string> ShapeErrors => new()
    {
        { "\"title\": \"Test line\",", "\"title\": \"Test line\"", "test.json: line 5: malformed JSON: '\"' is invalid after a value. Expected either ',', '}', or ']'. (column 3)" },
        { "{ \"kind\": \"hornZone\", \"at\": 500 },", "{ \"kind\": \"hornZone\", \"at\": 500 ", "test.json: line 24: malformed JSON: '{' is invalid after a value. Expected either ',', '}', or ']'. (column 5)" },
        { "\"limit\": 65", "\"limit\": \"fast\"", "test.json: events[0].limit: \"fast\" is not a whole number (line 22)" },
        { "\"limit\": 65", "\"limit\": 65.5", "test.json: events[0].limit: 65.5 is not a whole number (line 22)" },
        { "\"side\": \"right\"", "\"side\": \"middle\"", "test.json: events[3].side: \"middle\" is not one of center, left, right (line 25)" },
        { "{ \"kind\": \"hornZone\", \"at\": 500 }", "{ \"kind\": \"hornZone\", \"at\": 500, \"lenght\": 30 }", "test.json: events[1].lenght: unknown field \"lenght\" in a hornZone event (line 23)" },
        { "\"title\": \"Test line\"", "\"title\": null", "test.json: title: null is not a value here: leave an optional field out" },
        { "{ \"role\": \"start\", \"at\": 30 },", "null,", "test.json: stations[0]: null is not a value here: leave an optional field out" },
        { "\"events\": [", "\"scenery\": {}, \"events\": [", "test.json: scenery: {} is not a list (line 21)" },
        { "\"number\": 20,", "\"number\": 20, \"start\": { \"introCamera\": [1, 2] },", "test.json: start.introCamera: [1, 2] is not three numbers [x, y, z] (line 3)" },
        { "\"route\": { \"J1\": \"main\" }", "\"route\": { \"J1\": \"sideways\" }", "test.json: route.J1: \"sideways\" is not one of main, branch (line 28)" },
    };

    [Theory]
    [MemberData(nameof(ShapeErrors))]
    public void Text_that_is_not_a_plan_is_refused_with_its_line(string find, string replace, string expected)
    {
        // The whole list is compared, so a second error on top of the expected one fails the test
        // too.
        Assert.Equal([expected], PlanFixture.Lines(PlanFixture.With(find, replace)));
    }

    [Fact]
    public void Comments_trailing_commas_and_defaults_are_accepted()
    {
        var plan = PlanFixture.Plan();

        Assert.Equal("Level20", plan.SceneName);
        Assert.Equal(500, plan.LevelBonus);
        Assert.Equal(3, plan.Line.Main.Length);
        var zone = Assert.IsType<SpeedZoneEvent>(plan.Events[0]);
        // The fixture's speedZone gives just at and limit, so these three values are defaults.
        Assert.Equal(("main", 12f, true), (zone.Route, zone.Length, zone.Board));
        Assert.Equal("HornSignal", plan.Events[1].ObjectName);
    }

    [Fact]
    public void A_plan_written_out_reads_back_the_same()
    {
        var plan = PlanFixture.Plan() with
        {
            Start = new StartState { IntroCamera = new Vector3(1.5f, -2f, 3.25f), TimeOfDay = TimeOfDay.Night, SkyExposure = 0f },
            Events = [.. EveryKind()],
        };

        string json = LevelPlanLoader.ToJson(plan);
        var again = LevelPlanLoader.Read(json, PlanFixture.File);

        Assert.Empty(again.Errors);
        // Equal texts cover the whole plan, but a field lost in writing would be missing from
        // both, so the start and the curve are also compared as values below.
        Assert.Equal(json, LevelPlanLoader.ToJson(again.Plan!));
        Assert.Equal(plan.Events.Select(e => e.GetType()), again.Plan!.Events.Select(e => e.GetType()));
        Assert.Equal(plan.Start, again.Plan.Start);
        Assert.Equal(plan.Line.Main[1], again.Plan.Line.Main[1]);
    }

    [Fact]
    public void Load_throws_with_every_error_line()
    {
        string path = Path.Combine(Path.GetTempPath(), $"plan-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, PlanFixture.With("\"limit\": 65", "\"limit\": 66"));
        try
        {
            var e = Assert.Throws<LevelPlanException>(() => LevelPlanLoader.Load(path));
            // The plan has one error, so the message is that one line, led by the file's name
            // without its folder.
            Assert.Equal($"{Path.GetFileName(path)}: events[0].limit: 66 is not a speed limit (65, 80 or 130)", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>One event of every kind, each with its defaults.</summary>
    static IEnumerable<PlanEvent> EveryKind()
    {
        foreach (var kind in EventKinds.All)
        {
            // Single throws when a kind has no type or several, so a kind listed without its
            // record fails here.
            var type = typeof(PlanEvent).Assembly.GetTypes().Single(t => EventKinds.KindOf(t) == kind);
            yield return (PlanEvent)Activator.CreateInstance(type)!;
        }
    }
}
