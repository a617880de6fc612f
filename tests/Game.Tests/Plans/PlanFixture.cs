using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Tests.Plans;

/// <summary>A small plan that passes every check, written as a plan file is, for tests to break one
/// field at a time. The main line is 1974.53 units long (1000 + a 20° curve of radius 500 + 800).</summary>
static class PlanFixture
{
    public const string File = "test.json";

    public const string Json = """
        {
          // a plain level with no rules of its own
          "number": 20,
          "title": "Test line",
          "levelTime": 130,
          "line": {
            "main": [
              { "type": "straight", "length": 1000 },
              { "type": "curve", "radius": 500, "angle": 20, "turn": "right" },
              { "type": "straight", "length": 800 },
            ],
            "junctions": [
              { "name": "J1", "at": 400, "turn": "right", "branch": [ { "type": "curve", "radius": 300, "angle": 10, "turn": "right" } ] },
            ],
            "colliders": [ { "name": "col_a", "from": 600, "to": 700 } ],
          },
          "stations": [
            { "role": "start", "at": 30 },
            { "role": "end", "at": 1900 },
          ],
          "events": [
            { "kind": "speedZone", "at": 60, "limit": 65 },
            { "kind": "hornZone", "at": 500 },
            { "kind": "repairKit", "at": 800 },
            { "kind": "signal", "name": "S1", "at": 1200, "side": "right", "offset": 3, "clearAt": 1150, "trackMain": "col_a" },
            { "kind": "signalShow", "at": 1000, "signal": "S1" },
          ],
          "route": { "J1": "main" },
        }
        """;

    /// <summary>The fixture with <paramref name="find"/> (which must occur exactly once) replaced.</summary>
    public static string With(string find, string replace)
    {
        int first = Json.IndexOf(find, StringComparison.Ordinal);
        Assert.True(first >= 0 && Json.IndexOf(find, first + 1, StringComparison.Ordinal) < 0, $"fixture must hold \"{find}\" exactly once");
        return Json.Remove(first, find.Length).Insert(first, replace);
    }

    public static LevelPlan Plan()
    {
        var result = LevelPlanLoader.Parse(Json, File);
        Assert.Empty(result.Errors);
        return result.Plan!;
    }

    public static IReadOnlyList<string> Lines(string json) => LevelPlanLoader.Parse(json, File).Errors.Select(e => e.ToString()).ToList();
}
