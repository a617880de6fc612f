/*
 * Checks the limits on what a plan may hold: sizes of numbers, texts, lists and files, and names
 * or events given twice. The refusal rows edit the shared fixture and look for the exact message,
 * as the other plan tests do. A separate test walks the plan records by reflection, starting from
 * LevelPlan and the event types and using Element to see through nullables and collections, and
 * asks PlanRanges for a range for each number it meets.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Tests.Plans;

public class PlanRangeTests
{
    /// <summary>
    /// The totals come from the edits: a radius of 60000 over 20° is 20943.95 units, which with the
    /// two straights makes 22743.95. Seven equal scenery strips give 7 × 760 = 5320 items. Trimming
    /// the closing bracket from 501 sensors lets the fixture's own five events continue the list,
    /// hence 506. 1e39 does not fit a float and arrives as Infinity. When a name is taken twice the
    /// later holder is refused, so a repairKit named S1 puts the error on the signal after it.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        // numbers too large to be a level: they used to crash, hang or exhaust the build
        { "{ \"type\": \"straight\", \"length\": 1000 }", "{ \"type\": \"straight\", \"length\": 1e39 }", "test.json: line.main[0].length: not a finite number (Infinity); numbers this large do not fit a level" },
        { "{ \"type\": \"straight\", \"length\": 1000 }", "{ \"type\": \"straight\", \"length\": 3e9 }", "test.json: line.main[0].length: must be 0 to 20000 (3000000000)" },
        { "\"radius\": 500", "\"radius\": 60000", "test.json: line.main: 22743.95 units long; a level's route holds at most 20000" },
        { "\"route\": { \"J1\": \"main\" }", "\"route\": { \"J1\": \"main\" }, \"scenery\": [ { \"from\": 0, \"to\": 1900, \"density\": 1e5 } ]", "test.json: scenery[0].density: must be 0 to 20 (100000)" },
        { "\"route\": { \"J1\": \"main\" }", "\"route\": { \"J1\": \"main\" }, \"scenery\": [ { \"from\": 0, \"to\": 1900, \"depth\": 1e39 } ]", "test.json: scenery[0].depth: not a finite number (Infinity); numbers this large do not fit a level" },
        { "\"route\": { \"J1\": \"main\" }", "\"route\": { \"J1\": \"main\" }, \"scenery\": " + Repeated("{ \"from\": 0, \"to\": 1900, \"density\": 20 }", 7), "test.json: scenery: 5320 items planned; a level holds at most 5000" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 }", "{ \"kind\": \"animals\", \"count\": 100000000, \"at\": 800 }", "test.json: events[2].count: must be 0 to 100 (100000000)" },
        { "\"title\": \"Test line\"", "\"title\": \"" + new string('x', 5000) + "\"", "test.json: title: longer than 300 characters (5000)" },
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"at\": 800, \"height\": -1e6", "test.json: events[2].height: must be -500 to 500 (-1000000)" },
        { "\"line\": {", "\"line\": { \"origin\": [0, 1e39, 0],", "test.json: line.origin[1]: not a finite number (Infinity); numbers this large do not fit a level" },
        { "\"events\": [", "\"events\": " + Repeated("{ \"kind\": \"sensor\", \"at\": 5 }", 501).TrimEnd(']') + ",", "test.json: events: more than 500 items (506)" },
        // names and events given twice
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"name\": \"S1\", \"at\": 800", "test.json: events[3].name: the name \"S1\" is already taken by events[2].name" },
        { "\"colliders\": [ { \"name\": \"col_a\", \"from\": 600, \"to\": 700 } ]", "\"colliders\": [ { \"name\": \"col_a\", \"from\": 600, \"to\": 700 }, { \"name\": \"col_a\", \"from\": 800, \"to\": 900 } ]", "test.json: line.colliders[1].name: the name \"col_a\" is already taken by line.colliders[0].name" },
        { "{ \"kind\": \"hornZone\", \"at\": 500 },", "{ \"kind\": \"hornZone\", \"at\": 500 }, { \"kind\": \"hornZone\", \"at\": 500 },", "test.json: events[2]: repeats events[1] field for field" },
        // a value that holds line breaks stays on one line, quoted
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"route\": \"side\\nline\", \"at\": 800", "test.json: events[2].route: unknown route \"side\\nline\"" },
        { "\"kind\": \"hornZone\"", "\"kind\": \"tele\\r\\nport\"", "test.json: events[1].kind: unknown kind \"tele\\r\\nport\"" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Values_beyond_what_a_level_holds_are_refused_with_file_field_and_message(string find, string replace, string expected)
    {
        var lines = PlanFixture.Lines(PlanFixture.With(find, replace));
        Assert.Contains(expected, lines);
        // Applies to every error of the row, not just the expected one: a line break inside a
        // plan's value must come out escaped, so that one error stays one line.
        Assert.All(lines, l => Assert.DoesNotContain('\n', l));
    }

    [Fact]
    public void Named_markers_the_rules_recognise_by_name_may_repeat()
    {
        // The same name twice is refused for S1 and col_a above but allowed for this marker. The
        // distances differ because two events equal in every field would be refused as a repeat.
        string json = PlanFixture.With("{ \"kind\": \"repairKit\", \"at\": 800 },",
            "{ \"kind\": \"namedTrigger\", \"name\": \"StationTrigger\", \"at\": 300 }, { \"kind\": \"namedTrigger\", \"name\": \"StationTrigger\", \"at\": 900 },");
        Assert.Empty(PlanFixture.Lines(json));
    }

    [Fact]
    public void A_plan_file_larger_than_a_plan_may_take_is_refused_without_being_read_whole()
    {
        string path = Path.Combine(Path.GetTempPath(), $"plan-{Guid.NewGuid():N}.json");
        try
        {
            // The title alone is as long as the limit, one byte per x, so the rest of the plan
            // takes the file past it.
            File.WriteAllText(path, PlanFixture.Json.Replace("\"Test line\"", "\"" + new string('x', (int)PlanRanges.MaxFileBytes) + "\"", StringComparison.Ordinal));
            var result = LevelPlanLoader.LoadFile(path);
            // A title this long would also break the limit of 300 characters, so a single error
            // shows that the size check came first and the content was not judged.
            Assert.Equal($"{Path.GetFileName(path)}: (file): larger than {PlanRanges.MaxFileBytes} bytes, more than a plan may take", Assert.Single(result.Errors).ToString());
        }
        finally { File.Delete(path); }
    }

    /// <summary>Every number a plan can hold, found by walking the plan records as the range check
    /// does: each must have a range, so a field added later cannot slip through unbounded.</summary>
    [Fact]
    public void Every_number_in_the_plan_records_has_a_range()
    {
        var naming = PlanJson.Options.PropertyNamingPolicy!;
        // The walk follows property types, which name the base PlanEvent and not its kinds, so the
        // kinds are taken from the attributes the JSON reader uses to tell them apart.
        var eventTypes = typeof(PlanEvent).GetCustomAttributes<JsonDerivedTypeAttribute>().Select(a => a.DerivedType);
        var pending = new Queue<Type>(eventTypes.Prepend(typeof(LevelPlan)));
        var seen = new HashSet<Type>();
        var unbounded = new List<string>();
        while (pending.TryDequeue(out var type))
        {
            // A type reached by several properties, or through itself, is examined once, which
            // also lets the loop end.
            if (!seen.Add(type)) continue;
            foreach (var p in type.GetProperties().Where(p => p.GetCustomAttribute<JsonIgnoreAttribute>() is null))
            {
                var t = Element(p.PropertyType);
                if (t == typeof(float) || t == typeof(int) || t == typeof(Vector3))
                {
                    // Ranges are looked up by JSON name alone, without the record's type, so
                    // fields of the same name in different records share one range.
                    if (!PlanRanges.TryGet(naming.ConvertName(p.Name), out _)) unbounded.Add($"{type.Name}.{p.Name}");
                }
                else if (t.Namespace?.StartsWith("TrainGame.Game.Content.Plans", StringComparison.Ordinal) == true && !t.IsEnum && !t.IsAbstract) pending.Enqueue(t);
            }
        }
        Assert.Empty(unbounded);
        // Guards the walk itself: if it stopped early it would find nothing unbounded and pass, so
        // a nested record must have been reached.
        Assert.Contains(typeof(MoverPath), seen);
    }

    /// <summary>
    /// Nullables are unwrapped first, so float? counts as float. A string is enumerable too and
    /// must be returned before the collection step. The last type argument is the element of a list
    /// and the value of a dictionary, and the recursion handles collections inside collections.
    /// </summary>
    static Type Element(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type)) return type;
        return type.IsGenericType ? Element(type.GetGenericArguments()[^1]) : type;
    }

    /// <summary>
    /// Builds a JSON list from copies of one item: Repeated("1", 3) gives [1, 1, 1].
    /// </summary>
    static string Repeated(string item, int times) => "[" + string.Join(", ", Enumerable.Repeat(item, times)) + "]";
}
