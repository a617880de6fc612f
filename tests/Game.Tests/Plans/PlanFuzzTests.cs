/*
 * Feeds randomly damaged copies of the shipped plans through the loader and, when they are
 * accepted, through a real level build. One loop picks a plan, clones it, lets Mutate change one
 * place and parses the text; a refused mutant ends there, an accepted one is written to a
 * temporary folder and run for one frame in a LevelWorld. Collect lists the places that can change
 * and Replace swaps a node in its parent. All choices draw from a single Random, so an added or
 * removed draw changes every mutant after it.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Tests.Content.Fixtures;
using Xunit.Abstractions;

namespace TrainGame.Game.Tests.Plans;

/// <summary>
/// Mutates the shipped plans at random (a fixed seed, so a failure repeats): fields dropped, values
/// of the wrong type, huge, tiny and non-finite numbers, long texts, list items and events
/// duplicated. Every mutant must be refused with one-line errors, or build a level that stays
/// within the build budget; nothing may throw past the loader or the builder. The time and memory
/// limits are guards against a hang or a runaway build, not speed targets.
/// </summary>
public sealed class PlanFuzzTests(ITestOutputHelper output)
{
    const int Seed = 16_031;
    const int Mutations = 300;
    /// <summary>
    /// 1 GiB, compared with all that the building thread allocates, including what is collected
    /// again, so it is no measure of peak memory.
    /// </summary>
    const long MaxBuildBytes = 1L << 30;
    static readonly TimeSpan MaxBuildTime = TimeSpan.FromSeconds(30);

    /// <summary>
    /// 1e39 and 1e308 overflow a float to infinity, 3e9 is beyond an int and 2147483647 is the
    /// largest int. These nodes are shared, and a JsonNode can have one parent only, so they must
    /// be cloned before they enter a plan.
    /// </summary>
    static readonly JsonNode[] HugeValues =
    [
        1e39, -1e39, 3e9, -3e9, 1e308, 1e5, 1e9, -1, 0, 2147483647, "x", true, new JsonArray(), new JsonObject(), new string('W', 100_000),
    ];

    [Fact]
    public void Every_mutant_of_the_shipped_plans_is_refused_or_builds_within_budget()
    {
        // Sorted because the file system promises no order and the seed picks plans by index. The
        // two wildcards leave out level.schema.json.
        var plans = Directory.GetFiles(LevelScenes.PlanFolder, "level??.json").Order(StringComparer.Ordinal)
            .Select(f => (File: f, Node: JsonNode.Parse(File.ReadAllText(f), documentOptions: PlanJson.DocumentOptions)!)).ToArray();
        Assert.Equal(20, plans.Length);
        var random = new Random(Seed);
        string folder = Directory.CreateTempSubdirectory("traingame-fuzz-").FullName;
        int refused = 0, built = 0, overBudget = 0;
        var buildMs = new List<double>();
        long mostBytes = 0;
        try
        {
            for (int m = 0; m < Mutations; m++)
            {
                var (file, original) = plans[random.Next(plans.Length)];
                var mutant = original.DeepClone();
                string what = Mutate(mutant, random);
                string name = Path.GetFileName(file);
                string json = mutant.ToJsonString();

                var result = LevelPlanLoader.Parse(json, name);
                if (!result.Ok)
                {
                    refused++;
                    Assert.All(result.Errors, e => Assert.DoesNotContain('\n', e.ToString()));
                    continue;
                }
                // The file keeps the shipped name, since the build error looked for below starts
                // with it; a later mutant of the same plan overwrites it.
                string path = Path.Combine(folder, name);
                File.WriteAllText(path, json);
                // Read from the parsed mutant, because the mutation may have changed the number
                // itself.
                int number = result.Plan!.Number;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                using var level = new LevelWorld(path, $"Level{number}", number);
                level.Run(1f / 60f);
                clock.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(clock.Elapsed < MaxBuildTime, $"mutation {m} ({what} in {name}) took {clock.Elapsed.TotalSeconds:0.0} s to build");
                Assert.True(bytes < MaxBuildBytes, $"mutation {m} ({what} in {name}) allocated {bytes >> 20} MiB");
                var errors = level.Log.Tail.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
                // No built level is accepted only if the log says that the build refused it; a
                // level missing without that line fails.
                if (level.Built is null)
                {
                    Assert.Contains(errors, e => e.StartsWith($"{name}: (build): ", StringComparison.Ordinal));
                    overBudget++;
                    continue;
                }
                Assert.True(errors.Count == 0, $"mutation {m} ({what} in {name}) built with errors: {string.Join(" | ", errors.Take(3))}");
                built++;
                buildMs.Add(clock.Elapsed.TotalMilliseconds);
                mostBytes = Math.Max(mostBytes, bytes);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
        buildMs.Sort();
        output.WriteLine($"{Mutations} mutants (seed {Seed}): {refused} refused, {built} built, {overBudget} over the build budget; " +
            $"builds: median {(buildMs.Count > 0 ? buildMs[buildMs.Count / 2] : 0):0} ms, slowest {(buildMs.Count > 0 ? buildMs[^1] : 0):0} ms, most allocated {mostBytes >> 20} MiB");
        Assert.True(refused > 0 && built > 0, "the mutations should both break plans and leave some buildable");
    }

    /// <summary>Changes one place of the plan; says what it did, for the failure message.</summary>
    static string Mutate(JsonNode plan, Random random)
    {
        var places = new List<JsonNode>();
        Collect(plan, places);
        var target = places[random.Next(places.Count)];
        var parent = target.Parent;
        // Two of the five draws always replace, and a draw whose guard fails falls through to
        // replacing too: a 0 on a list item, a 1 on an object's field or a 2 on a text.
        switch (random.Next(5))
        {
            case 0 when parent is JsonObject owner:
                owner.Remove(target.GetPropertyName());
                return $"dropped {target.GetPath()}";
            case 1 when parent is JsonArray list:
                list.Insert(list.IndexOf(target), target.DeepClone());
                return $"duplicated {target.GetPath()}";
            case 2 when target is JsonValue v && v.GetValueKind() == JsonValueKind.Number:
                // Scaling by 1e38 takes 1000 to 1e41, past a float's largest value of about
                // 3.4e38, while −1 gives a negative of ordinary size.
                double factor = random.Next(3) switch { 0 => 1e6, 1 => -1, _ => 1e38 };
                // The path is taken before the swap, which detaches the target from the plan.
                string path = target.GetPath();
                Replace(target, v.GetValue<double>() * factor);
                return $"scaled {path} by {factor}";
            default:
                string at = target.GetPath();
                Replace(target, HugeValues[random.Next(HugeValues.Length)].DeepClone());
                return $"replaced {at}";
        }
    }

    static void Replace(JsonNode target, JsonNode? value)
    {
        switch (target.Parent)
        {
            case JsonObject owner: owner[target.GetPropertyName()] = value; break;
            case JsonArray list: list[list.IndexOf(target)] = value; break;
        }
    }

    static void Collect(JsonNode node, List<JsonNode> places)
    {
        // The root has no parent to change it in, so it is left out, as are null values. The walk
        // follows document order, which keeps the index drawn in Mutate repeatable.
        if (node.Parent is not null) places.Add(node);
        switch (node)
        {
            case JsonObject o: foreach (var (_, child) in o) if (child is not null) Collect(child, places); break;
            case JsonArray a: foreach (var child in a) if (child is not null) Collect(child, places); break;
        }
    }
}
