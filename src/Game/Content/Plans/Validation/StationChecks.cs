/*
 * Checks the plan's stations in two steps and reports faults through the shared PlanCheck. The
 * loop in Run tests each station by itself and notes the index of the first one in each role. The
 * checks after the loop use those indexes to compare stations with the driven route, with each
 * other and with the train's start. A second station in a role is reported but does not replace
 * the first, so those later checks judge the first.
 */
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>Stations: at most one start and one of each intermediate stop, exactly one end station
/// at the end of the driven route, platforms that fit, gates only where the door buttons open them.</summary>
static class StationChecks
{
    public static void Run(PlanCheck check)
    {
        var stations = check.Plan.Stations;
        // Complete only after the loop, because stations may be listed in any order; the checks
        // that relate stations to each other must therefore wait until then.
        var firstOfRole = new Dictionary<StationRole, int>();
        for (int i = 0; i < stations.Length; i++)
        {
            var s = stations[i];
            string path = $"stations[{i}]";
            if (firstOfRole.TryGetValue(s.Role, out int first))
                check.Error($"{path}.role", $"a second {RoleWords(s.Role)} (the first is stations[{first}])");
            else firstOfRole[s.Role] = i;
            if (check.KnownRoute($"{path}.route", s.Route)) check.Distance($"{path}.at", s.Route, s.At);
            check.Length($"{path}.length", s.Length, positive: true);
            check.Length($"{path}.stopWindow", s.StopWindow, positive: true);
            if (s.StopWindow > s.Length) check.Error($"{path}.stopWindow", $"longer than the platform ({PlanCheck.Num(s.StopWindow)} > {PlanCheck.Num(s.Length)})");
            check.Length($"{path}.offset", s.Offset);
            if (s.Side == Side.Center) check.Error($"{path}.side", "a platform stands left or right of the track");
            check.Count($"{path}.passengers", s.Passengers, s.Role == StationRole.End ? 2 : 0);
            if (s.Gate) Gate(check, $"{path}.gate", s.Role);
            // Start and end stations are left out here: StartPlatform and EndAtTheEnd test their
            // places by stricter rules.
            if (s.Role is StationRole.Station or StationRole.Station2 && check.Driven.ToDriven(s.Route, s.At) is null)
                check.Error($"{path}.at", "not on the driven route, so the train never stops there");
        }
        if (!firstOfRole.ContainsKey(StationRole.End)) check.Error("stations", "no end station");
        else EndAtTheEnd(check, firstOfRole[StationRole.End]);
        StopsInOrder(check, firstOfRole);
        StartPlatform(check, firstOfRole);
    }

    /// <summary>The door buttons open a gate only in these scenes: the first stop's in
    /// scenes containing "Level13", "Level14", "Level7", "Level8" or "Level9", the second stop's in
    /// scenes containing "Level9" or "Level10".</summary>
    static void Gate(PlanCheck check, string field, StationRole role)
    {
        // Start and end stations get an empty list, so a gate there is refused whatever the scene.
        // "Level9" is in both lists, so both of its stops may have one.
        string[] scenes = role switch
        {
            StationRole.Station => ["Level13", "Level14", "Level7", "Level8", "Level9"],
            StationRole.Station2 => ["Level9", "Level10"],
            _ => [],
        };
        if (scenes.Length == 0) check.Error(field, "only the first and second stops have gates their doors open");
        else if (!scenes.Any(s => SceneNameTest.Contains(check.Plan.SceneName, s)))
            check.Error(field, $"the doors never open this gate in {check.Plan.SceneName} (only in {string.Join(", ", scenes)})");
    }

    /// <summary>
    /// With a last leg ending at 500, a platform 60 long and a stopping window of 20, the station
    /// may stand from 440 (500 - 60) to 490 (500 - 20 / 2), provided the leg itself begins before
    /// that.
    /// </summary>
    static void EndAtTheEnd(PlanCheck check, int index)
    {
        var end = check.Plan.Stations[index];
        // Without a length for the route, or with no driven legs, there is nothing to measure
        // against, so this check ends without an error.
        if (!check.RouteLengths.ContainsKey(end.Route) || check.Driven.Legs.IsEmpty) return;
        var last = check.Driven.LastLeg;
        string field = $"stations[{index}].at";
        // The route is compared first because the distances to the leg's end below mean something
        // only on that same route.
        if (end.Route != last.Route || end.At < last.From)
            check.Error(field, "the end station must stand on the last stretch of the driven route");
        else if (end.At + end.StopWindow / 2f > last.To + 1e-3f)
            check.Error(field, $"the stopping window runs past the end of {PlanCheck.RouteWords(end.Route)} ({PlanCheck.Num(end.At + end.StopWindow / 2f)} > {PlanCheck.Num(last.To)})");
        else if (last.To - end.At > end.Length)
            check.Error(field, $"the end station must stand at the end of the route (it is {PlanCheck.Num(last.To - end.At)} units before the end)");
    }

    static void StopsInOrder(PlanCheck check, Dictionary<StationRole, int> first)
    {
        // A second stop is optional, but it may not stand without a first one.
        if (!first.TryGetValue(StationRole.Station2, out int second)) return;
        if (!first.TryGetValue(StationRole.Station, out int one))
        {
            check.Error($"stations[{second}].role", "a second stop needs a first stop (role station)");
            return;
        }
        var a = check.Plan.Stations[one];
        var b = check.Plan.Stations[second];
        // The stops may lie on different routes, where their own distances can't be compared, so
        // both are turned into distances along the driven route. A stop off that route gives null
        // and is passed over here, since Run has already reported it. Equal distances are refused
        // too.
        if (check.Driven.ToDriven(a.Route, a.At) is float da && check.Driven.ToDriven(b.Route, b.At) is float db && db <= da)
            check.Error($"stations[{second}].at", "the second stop must come after the first along the driven route");
    }

    static void StartPlatform(PlanCheck check, Dictionary<StationRole, int> first)
    {
        if (!first.TryGetValue(StationRole.Start, out int index)) return;
        var start = check.Plan.Stations[index];
        float trainAt = check.Plan.Start.TrainAt;
        // The train's start is a distance on the main route, so the platform must be on that route
        // before the two are compared. A platform at 100 with length 40 accepts a train from 80 to
        // 120, both ends included.
        if (start.Route != LineGeometry.MainRoute)
            check.Error($"stations[{index}].route", "the start station stands on the main line, where the train starts");
        else if (MathF.Abs(trainAt - start.At) > start.Length / 2f)
            check.Error("start.trainAt", $"the train must start beside the start platform ({PlanCheck.Num(start.At - start.Length / 2f)} to {PlanCheck.Num(start.At + start.Length / 2f)})");
    }

    /// <summary>
    /// The last arm words Station2, and a role added later would also read as "second stop" until
    /// it gets its own arm.
    /// </summary>
    static string RoleWords(StationRole role) => role switch
    {
        StationRole.Start => "start station",
        StationRole.End => "end station",
        StationRole.Station => "first stop",
        _ => "second stop",
    };
}
