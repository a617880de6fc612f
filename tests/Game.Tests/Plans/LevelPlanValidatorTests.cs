/*
 * Checks the rules a well-formed plan must still meet: distances within their route, stations,
 * junction geometry, references between events, what the game can handle, the clock and the rules
 * of single levels. Every test starts from PlanFixture's JSON, which must itself pass, and breaks
 * it by replacing text. PlanFixture.Lines then parses the result and returns the errors as text,
 * so the tests fix the exact wording, the field path and the numbers shown to whoever writes a
 * plan.
 */
namespace TrainGame.Game.Tests.Plans;

/// <summary>
/// The fixture has to stay inside every rule, so a change to it or to a rule must keep its margins.
/// A careful run takes about 83 s, so its levelTime of 130 leaves 47 s, between the 20 and 75
/// allowed. Its end station at 1900 stands 74.53 units before the end of the line, and its
/// signalShow at 1000 comes before signal S1 at 1200.
/// </summary>
public class LevelPlanValidatorTests
{
    [Fact]
    public void The_fixture_passes()
    {
        // This is the ground the other tests stand on: they look for one message among the errors,
        // so a fixture that already had that error would let a row pass without its edit doing
        // anything.
        Assert.Empty(PlanFixture.Lines(PlanFixture.Json));
    }

    /// <summary>
    /// Indexes in the messages count the edited plan: with S2 inserted before S1, S1 becomes
    /// events[4] and is the one refused. Lengths follow from the geometry: branch J1 is an arc of
    /// 300 × 10° = 52.36 units, and an end station at 1200 stands 1974.53 − 1200 = 774.53 short.
    /// Rejoining at 600, the branch ends about 52.09 along and 4.56 aside from 400, hence 147.98
    /// units away. A rise of 60 over 800 is 7.5%. The windmill rows set just enough fields to reach
    /// one rule each: the one testing the offset also gives a rotateSpeed of 0.6, which is allowed.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        // unknown and missing kinds
        { "\"kind\": \"hornZone\"", "\"kind\": \"teleport\"", "test.json: events[1].kind: unknown kind \"teleport\"" },
        { "\"kind\": \"repairKit\", ", "", "test.json: events[2].kind: missing: every event names its kind" },
        // distances beyond the end of their route, and unknown routes
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"at\": 4120", "test.json: events[2].at: beyond the end of the line (4120 > 1974.53)" },
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"route\": \"J1\", \"at\": 60", "test.json: events[2].at: beyond the end of route \"J1\" (60 > 52.36)" },
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"route\": \"sideline\", \"at\": 800", "test.json: events[2].route: unknown route \"sideline\"" },
        { "\"kind\": \"repairKit\", \"at\": 800", "\"kind\": \"repairKit\", \"at\": -5", "test.json: events[2].at: negative distance (-5)" },
        // stations
        { "{ \"role\": \"end\", \"at\": 1900 },", "", "test.json: stations: no end station" },
        { "{ \"role\": \"end\", \"at\": 1900 },", "{ \"role\": \"end\", \"at\": 1900 }, { \"role\": \"end\", \"at\": 1950 },", "test.json: stations[2].role: a second end station (the first is stations[1])" },
        { "\"role\": \"end\", \"at\": 1900", "\"role\": \"end\", \"at\": 1200", "test.json: stations[1].at: the end station must stand at the end of the route (it is 774.53 units before the end)" },
        { "\"role\": \"end\", \"at\": 1900", "\"role\": \"end\", \"route\": \"J1\", \"at\": 40", "test.json: stations[1].at: the end station must stand on the last stretch of the driven route" },
        // junctions
        { "\"branch\": [ { \"type\": \"curve\", \"radius\": 300, \"angle\": 10, \"turn\": \"right\" } ]", "\"branch\": []", "test.json: line.junctions[0].branch: a junction needs a branch of at least one piece" },
        { "\"turn\": \"right\", \"branch\"", "\"turn\": \"left\", \"branch\"", "test.json: line.junctions[0].turn: the branch first curves right, so the turn button is right" },
        { "\"name\": \"J1\", \"at\": 400", "\"name\": \"J1\", \"on\": \"J7\", \"at\": 400", "test.json: line.junctions[0].on: unknown route \"J7\"" },
        { "\"name\": \"J1\", \"at\": 400", "\"name\": \"J1\", \"at\": 400, \"end\": \"rejoin\"", "test.json: line.junctions[0].rejoinAt: a rejoining branch must say where it meets its route" },
        { "\"name\": \"J1\", \"at\": 400", "\"name\": \"J1\", \"at\": 400, \"end\": \"rejoin\", \"rejoinAt\": 600", "test.json: line.junctions[0].branch: ends 147.98 units and 10 degrees away from \"main\" at 600" },
        { "\"route\": { \"J1\": \"main\" }", "\"route\": { \"J9\": \"branch\" }", "test.json: route.J9: unknown junction \"J9\"" },
        // speed limits and lengths
        { "\"limit\": 65", "\"limit\": 70", "test.json: events[0].limit: 70 is not a speed limit (65, 80 or 130)" },
        { "{ \"kind\": \"hornZone\", \"at\": 500 }", "{ \"kind\": \"hornZone\", \"at\": 500, \"length\": -20 }", "test.json: events[1].length: negative length (-20)" },
        { "{ \"type\": \"straight\", \"length\": 1000 }", "{ \"type\": \"straight\", \"length\": -5 }", "test.json: line.main[0].length: negative length (-5)" },
        { "\"radius\": 500", "\"radius\": -500", "test.json: line.main[1].radius: negative length (-500)" },
        { "\"length\": 800 }", "\"length\": -3000 }", "test.json: line.main[2].length: negative length (-3000)" },
        { "\"from\": 600, \"to\": 700", "\"from\": 700, \"to\": 600", "test.json: line.colliders[0].to: must lie beyond from (600 <= 700)" },
        { "\"length\": 800 }", "\"length\": 800, \"rise\": 60 }", "test.json: line.main[2].rise: too steep: 7.5% (at most 5%)" },
        { "\"side\": \"right\", \"offset\": 3", "\"offset\": 3", "test.json: events[3].offset: an offset needs side left or right" },
        // references
        { "\"signal\": \"S1\"", "\"signal\": \"S2\"", "test.json: events[4].signal: no signal is named \"S2\"" },
        { "\"trackMain\": \"col_a\"", "\"trackMain\": \"col_b\"", "test.json: events[3].trackMain: no track collider is named \"col_b\"" },
        { "\"kind\": \"signalShow\", \"at\": 1000", "\"kind\": \"signalShow\", \"at\": 1300", "test.json: events[4].at: must come before signal \"S1\" on the same route" },
        // what the game can handle: gates, one signal, the trains a trigger starts, herds, windmills, the sky
        { "{ \"role\": \"start\", \"at\": 30 },", "{ \"role\": \"start\", \"at\": 30, \"gate\": true },", "test.json: stations[0].gate: only the first and second stops have gates their doors open" },
        { "{ \"role\": \"start\", \"at\": 30 },", "{ \"role\": \"start\", \"at\": 30 }, { \"role\": \"station\", \"at\": 900, \"gate\": true },", "test.json: stations[1].gate: the doors never open this gate in Level20 (only in Level13, Level14, Level7, Level8, Level9)" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"repairKit\", \"at\": 800 }, { \"kind\": \"signal\", \"name\": \"S2\", \"at\": 1500, \"clearAt\": 1450 },", "test.json: events[4].kind: a level holds one signal (the first is events[3]): the train's signal panel follows one signal" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"namedTrigger\", \"component\": \"TrainWillMove\", \"at\": 100, \"refs\": { \"Train\": \"T1\" } }, { \"kind\": \"otherTrain\", \"name\": \"T1\", \"mover\": \"aiTrainMovement\", \"at\": 100, \"side\": \"left\", \"offset\": 6 },", "test.json: events[2].refs.Train: \"T1\" moves by aiTrainMovement, but this starts a moveOnTrack train" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"namedTrigger\", \"component\": \"l5tracksoff\", \"at\": 100, \"refs\": { \"track1\": \"col_a\" } },", "test.json: events[2].refs: l5tracksoff needs track2" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"namedTrigger\", \"component\": \"Teleporter\", \"at\": 100 },", "test.json: events[2].component: unknown trigger component \"Teleporter\"" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"animals\", \"slot\": \"sheepGroup\", \"count\": 3, \"at\": 800, \"side\": \"left\", \"offset\": 20 },", "test.json: events[2].count: must be at least 7 (3)" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"hazard\", \"type\": \"windmill\", \"at\": 800, \"side\": \"left\", \"offset\": 9 },", "test.json: events[2].offset: the blades would sweep the track: keep the hub at least 11 units from it (9)" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"hazard\", \"type\": \"windmill\", \"at\": 800, \"side\": \"left\", \"offset\": 9, \"sweepsLine\": true, \"rotateSpeed\": 0.6 },", "test.json: events[2].offset: sails meant to sweep the line must reach it: the hub stands 9 out with 8 sails" },
        { "{ \"kind\": \"repairKit\", \"at\": 800 },", "{ \"kind\": \"hazard\", \"type\": \"windmill\", \"at\": 800, \"side\": \"left\", \"offset\": 7, \"sweepsLine\": true },", "test.json: events[2].rotateSpeed: sails that sweep the line must turn at most 0.6 (3), or no train gets between them" },
        { "\"number\": 20,", "\"number\": 20, \"start\": { \"skyExposure\": 0.8 },", "test.json: start.skyExposure: the level manager sets the sky to 0.5 when Level20 starts (0.8)" },
        // the clock
        { "\"levelTime\": 130", "\"levelTime\": 100", "test.json: levelTime: a careful run takes about 83 s, leaving 17 s of 100 (at least 20 needed)" },
        { "\"levelTime\": 130", "\"levelTime\": 200", "test.json: levelTime: a careful run takes about 83 s, leaving 117 s of 200: too easy (at most 75)" },
        // the level's own rules
        { "\"number\": 20", "\"number\": 2", "test.json: start.introCamera: Level2 moves the intro camera to (-222.3, -11.56, -841.65); the plan must say so" },
        { "\"number\": 20", "\"number\": 10", "test.json: stations: level 10 needs a second stop with a gate (\"Gate2\")" },
        { "\"number\": 20", "\"number\": 20, \"scene\": \"Level7a\"", "test.json: scene: the game knows level 20 as \"Level20\", not \"Level7a\"" },
    };

    /// <summary>
    /// The row's first text must occur exactly once in the fixture, or PlanFixture.With fails
    /// before anything is parsed. That is why many rows quote a neighbouring field as well: "at":
    /// 400 is found through the junction's name, and the straight of 800 through its closing brace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void Bad_plans_are_refused_with_file_field_and_message(string find, string replace, string expected)
    {
        // Contains rather than an exact list, because one edit can break several rules at once. A
        // row therefore proves that its message is given, not that it is the only one.
        Assert.Contains(expected, PlanFixture.Lines(PlanFixture.With(find, replace)));
    }

    [Fact]
    public void Every_error_of_a_plan_is_reported_at_once()
    {
        // With edits the untouched fixture and cannot be chained, so the second edit is a plain
        // Replace on its result. That call does not check for a match: if the fixture no longer
        // held "at": 800, the text would stay as it was and the second assertion below would fail.
        string json = PlanFixture.With("\"limit\": 65", "\"limit\": 75").Replace("\"at\": 800", "\"at\": 5000", StringComparison.Ordinal);

        var lines = PlanFixture.Lines(json);

        // The two errors belong to different events and different rules, a speed limit and a
        // distance, so a validator that stopped at its first finding would miss one of them.
        Assert.Contains("test.json: events[0].limit: 75 is not a speed limit (65, 80 or 130)", lines);
        Assert.Contains("test.json: events[2].at: beyond the end of the line (5000 > 1974.53)", lines);
    }
}
