/*
 * Holds the level plan schema to the plan types and to the shipped plans. The copy in the source
 * tree must equal the text PlanSchema generates, while the copy in the checker's default folder
 * must accept the shipped plans and refuse broken events. Plan and Evaluate take a file's text
 * through the plan reader's document options to one shared schema.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Json.Schema;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Tests.Plans;

public sealed class PlanSchemaTests
{
    /// <summary>
    /// Five steps up from bin/configuration/framework is the repository root, so a rewritten schema
    /// lands in the source tree and not in the build output.
    /// </summary>
    static readonly string SourceFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../content/levels"));

    // Read once: the schema library keeps every schema it reads by its $id.
    static readonly Lazy<JsonSchema> Shipped = new(() => JsonSchema.FromFile(Path.Combine(LevelPlanChecker.DefaultFolder, PlanSchema.FileName)));

    static JsonNode Plan(string text) => JsonNode.Parse(text, documentOptions: PlanJson.DocumentOptions)!;

    /// <summary>
    /// List output flattens the results into Details, which the failure message of the shipped plan
    /// test reads.
    /// </summary>
    static EvaluationResults Evaluate(JsonNode plan) =>
        Shipped.Value.Evaluate(JsonDocument.Parse(plan.ToJsonString()).RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });

    [Fact]
    public void The_shipped_schema_is_the_one_the_plan_types_give()
    {
        string generated = PlanSchema.Generate();
        string path = Path.Combine(SourceFolder, PlanSchema.FileName);
        if (Environment.GetEnvironmentVariable("TRAINGAME_WRITE_SCHEMA") == "1") File.WriteAllText(path, generated);
        // The comparison is exact, so even a different line ending or a lost final newline fails
        // it.
        Assert.True(File.Exists(path) && File.ReadAllText(path) == generated,
            $"{path} is not what the plan types give; run the tests once with TRAINGAME_WRITE_SCHEMA=1 to write it");
    }

    [Fact]
    public void Every_shipped_plan_names_the_schema_first_and_passes_it()
    {
        var plans = Directory.GetFiles(LevelPlanChecker.DefaultFolder, "level??.json");
        Assert.Equal(20, plans.Length);
        foreach (var path in plans)
        {
            var plan = Plan(File.ReadAllText(path));
            Assert.Equal(("$schema", "./" + PlanSchema.FileName), (plan.AsObject().First().Key, (string?)plan["$schema"]));
            var result = Evaluate(plan);
            // The filters shape only the message: they drop lines about constants and false
            // schemas, then repeats, and keep eight.
            Assert.True(result.IsValid, $"{Path.GetFileName(path)}: " + string.Join("; ", (result.Details ?? []).Where(d => d.Errors is { Count: > 0 }).SelectMany(d => d.Errors!.Select(e => $"{d.InstanceLocation}: {e.Value}")).Where(e => !e.Contains("Expected \"", StringComparison.Ordinal) && !e.Contains("false schema", StringComparison.Ordinal)).Distinct().Take(8)));
        }
    }

    [Theory]
    [InlineData("""{ "kind": "volcano", "at": 300 }""")]
    [InlineData("""{ "kind": "speedZone", "at": 300, "limit": 80, "colour": "red" }""")]
    [InlineData("""{ "kind": "speedZone", "at": "soon", "limit": 80 }""")]
    public void The_schema_refuses_an_unknown_event_kind_field_or_value(string badEvent)
    {
        // Starts from a plan the test above proves valid, so only the added event can cause the
        // refusal.
        var plan = Plan(File.ReadAllText(Path.Combine(LevelPlanChecker.DefaultFolder, "level02.json")));
        plan["events"]!.AsArray().Add(JsonNode.Parse(badEvent));

        Assert.False(Evaluate(plan).IsValid);
    }
}
