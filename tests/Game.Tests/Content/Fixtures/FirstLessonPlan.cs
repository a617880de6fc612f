namespace TrainGame.Game.Tests.Content.Fixtures;

/// <summary>
/// A first-level plan for the scene tests: the first lesson's line (start platform with the intro,
/// a halt, a junction whose branch leads to the end station) with every tutorial trigger the game
/// looks for, both speed limits, a horn zone, an announced signal and a crowd. The shipped
/// content/levels/level01.json is used instead once the game ships one.
/// </summary>
static class FirstLessonPlan
{
    public const string Json = """
        {
          "number": 1,
          "title": "First Lesson",
          "levelTime": 180,
          "levelBonus": 500,
          "start": { "introCamera": [-222.3, -11.56, -841.65], "trainAt": 60 },
          "line": {
            "origin": [-214, -14.5, -900],
            "main": [
              { "type": "straight", "length": 380 },
              { "type": "curve", "radius": 900, "angle": 10, "turn": "right" },
              { "type": "straight", "length": 360, "rise": 5 },
              { "type": "curve", "radius": 1000, "angle": 12, "turn": "left" },
              { "type": "straight", "length": 580 },
            ],
            "junctions": [
              { "name": "J1", "at": 1450, "turn": "right", "branch": [
                { "type": "curve", "radius": 700, "angle": 6, "turn": "right" },
                { "type": "curve", "radius": 700, "angle": 6, "turn": "left" },
                { "type": "straight", "length": 300 } ] },
            ],
          },
          "stations": [
            { "role": "start", "title": "Greenhill", "at": 60, "length": 100 },
            { "role": "station", "title": "Meadowbrook", "at": 800 },
            { "role": "end", "title": "Ashford Town", "route": "J1", "at": 376 },
          ],
          "events": [
            { "kind": "namedTrigger", "name": "CamTrigger", "at": 100 },
            { "kind": "speedZone", "at": 130, "limit": 65 },
            { "kind": "namedTrigger", "name": "BrakeTrigger", "at": 230 },
            { "kind": "hornZone", "at": 290 },
            { "kind": "speedZone", "at": 560, "limit": 80 },
            { "kind": "namedTrigger", "name": "StationTrigger", "at": 600 },
            { "kind": "namedTrigger", "name": "BT_Station", "at": 680 },
            { "kind": "signalShow", "at": 1000, "signal": "Signal1" },
            { "kind": "signal", "name": "Signal1", "at": 1250, "side": "right", "offset": 3.5, "clearAt": 1200 },
            { "kind": "namedTrigger", "name": "TurnTrigger", "at": 1330 },
            { "kind": "speedZone", "route": "J1", "at": 40, "limit": 65 },
            { "kind": "crowd", "route": "J1", "at": 376, "side": "left", "offset": 8, "count": 5 },
          ],
          "scenery": [
            { "kind": "hills", "from": 0, "to": 1686, "offset": 160, "depth": 220, "density": 0.8, "seed": 101 },
            { "kind": "trees", "from": 0, "to": 1686, "offset": 14, "depth": 70, "density": 3, "seed": 102 },
            { "kind": "poles", "from": 0, "to": 1450, "side": "right", "offset": 6, "depth": 1, "density": 2, "seed": 103 },
            { "kind": "fields", "from": 160, "to": 540, "side": "right", "offset": 20, "depth": 120, "density": 1, "seed": 104 },
            { "kind": "fences", "from": 150, "to": 700, "side": "left", "offset": 9, "depth": 1, "density": 6, "seed": 105 },
            { "kind": "houses", "from": 720, "to": 880, "offset": 18, "depth": 50, "density": 5, "seed": 106 },
            { "kind": "village", "route": "J1", "from": 220, "to": 446, "offset": 16, "depth": 80, "density": 6, "seed": 108 },
          ],
          "route": { "J1": "branch" },
        }
        """;

    /// <summary>The shipped first level's plan when the game ships one, else this plan written to
    /// <paramref name="folder"/>.</summary>
    public static string Path(string folder)
    {
        string shipped = System.IO.Path.Combine(Game.Content.Levels.LevelScenes.PlanFolder, "level01.json");
        if (File.Exists(shipped)) return shipped;
        string path = System.IO.Path.Combine(folder, "level01.json");
        File.WriteAllText(path, Json);
        return path;
    }
}
