/*
 * Checks the events that move: crossings and their cars, lone vehicles, sensors, tractors,
 * animals, crowds and other trains. Run in the other part of the class hands over each event whose
 * place it has checked and whose kind it does not treat itself; Others picks the check by type and
 * passes the rest on to Scene. Errors gather in the shared PlanCheck under the JSON path passed
 * down, so one bad field does not stop the checks after it. HerdSlots stands apart: Run calls it
 * once after its loop, because it compares events with one another.
 */
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>Moving things: crossings and road vehicles, tractors, animals, people, other trains, and
/// the waypoint paths they follow.</summary>
static partial class EventChecks
{
    /// <summary>
    /// Middle link of the chain Run, Others, Scene. A kind without a case here falls through to
    /// Scene, whose switch has no default, so a kind unknown there too passes without an error.
    /// </summary>
    static void Others(PlanCheck check, string path, PlanEvent e)
    {
        switch (e)
        {
            case CrossingEvent c: Crossing(check, path, c); break;
            case VehicleEvent v: Vehicle(check, $"{path}.vehicle", v.Vehicle); break;
            case SensorEvent: Sensor(check, path); break;
            case TractorEvent t: Tractor(check, path, t); break;
            case AnimalsEvent a: Animals(check, path, a); break;
            case CrowdEvent c:
                check.Count($"{path}.count", c.Count);
                if (c.Path is { } crowdPath) MoverPath(check, $"{path}.path", crowdPath);
                break;
            case OtherTrainEvent t: OtherTrain(check, path, t); break;
            default: Scene(check, path, e); break;
        }
    }

    static void Crossing(PlanCheck check, string path, CrossingEvent c)
    {
        // Both ends are refused: 0 and 180 fail, 90 passes.
        if (c.RoadAngle is <= 0f or >= 180f) check.Error($"{path}.roadAngle", $"must be between 0 and 180 degrees ({PlanCheck.Num(c.RoadAngle)})");
        check.Length($"{path}.roadWidth", c.RoadWidth, positive: true);
        check.Length($"{path}.roadLength", c.RoadLength);
        // Without carMoveAt there is nothing to check. When given, it must lie on the crossing's
        // own route and strictly before it: with the crossing at 500, 499 passes and 500 is
        // refused.
        if (c.CarMoveAt is float carMove)
        {
            OnRoute(check, $"{path}.carMoveAt", c, carMove);
            if (carMove >= c.At) check.Error($"{path}.carMoveAt", "the \"CarMove\" trigger must come before the crossing");
        }
        for (int k = 0; k < c.Cars.Length; k++) Vehicle(check, $"{path}.cars[{k}]", c.Cars[k]);
    }

    /// <summary>
    /// Serves lone vehicles and the cars of a crossing, so the caller's path tells them apart:
    /// events[3].vehicle or events[3].cars[0]. The name is required here, while an event's own name
    /// may be absent.
    /// </summary>
    static void Vehicle(PlanCheck check, string path, RoadVehicle v)
    {
        if (string.IsNullOrWhiteSpace(v.Name)) check.Error($"{path}.name", "missing");
        MoverPath(check, $"{path}.path", v.Path);
        // Searches the whole plan, so the crane may stand before or after the vehicle in the list.
        // Model and object name must both match on the same prop.
        if (v.DetectBogi && !check.Plan.Events.OfType<PropEvent>().Any(p => p.Model == PropModel.Crane && p.ObjectName == "Crane"))
            check.Error($"{path}.detectBogi", "a vehicle that watches for carriages needs the prop \"Crane\" in the level");
    }

    /// <summary>
    /// Looks at the rest of the level and not at the sensor's own fields, so the error carries the
    /// path of the event itself.
    /// </summary>
    static void Sensor(PlanCheck check, string path)
    {
        if (!AllVehicles(check.Plan).Any(v => v.Role == VehicleRole.Car2))
            check.Error(path, "the sensor starts the vehicle in role car2, and the level has none");
    }

    static void Tractor(PlanCheck check, string path, TractorEvent t)
    {
        // Either motion is enough, and when both are given both are checked below.
        if (t.FrontBack is null && t.Path is null) check.Error(path, "a tractor needs a frontBack motion, a path, or both");
        if (t.FrontBack is { } motion)
        {
            if (motion.Speed < 0f) check.Error($"{path}.frontBack.speed", $"must not be negative ({PlanCheck.Num(motion.Speed)})");
            if (motion.LTime < 0f) check.Error($"{path}.frontBack.lTime", $"must not be negative ({PlanCheck.Num(motion.LTime)})");
            if (motion.RTime < 0f) check.Error($"{path}.frontBack.rTime", $"must not be negative ({PlanCheck.Num(motion.RTime)})");
        }
        if (t.Path is { } tractorPath) MoverPath(check, $"{path}.path", tractorPath);
    }

    static void Animals(PlanCheck check, string path, AnimalsEvent a)
    {
        check.Count($"{path}.count", a.Count);
        check.Length($"{path}.spread", a.Spread);
        if (a.Path is { } animalPath) MoverPath(check, $"{path}.path", animalPath);
    }

    /// <summary>Each of the train's herd slots holds one object, and the second elephant comes with the first.</summary>
    static void HerdSlots(PlanCheck check)
    {
        var events = check.Plan.Events;
        // Maps each slot to the index of the first event that took it. Later claimants are
        // reported but not stored, so the count and pairing checks below look at the first.
        var seen = new Dictionary<HerdSlot, int>();
        for (int i = 0; i < events.Length; i++)
        {
            if (events[i] is not AnimalsEvent { Slot: not HerdSlot.None } a) continue;
            if (seen.TryGetValue(a.Slot, out int first)) check.Error($"events[{i}].slot", $"slot {a.Slot} is already taken by events[{first}]");
            else seen[a.Slot] = i;
        }
        // The horn plays "Run" on the first seven sheep of the first herd and the first five of the second.
        foreach (var (slot, least) in new[] { (HerdSlot.SheepGroup, 7), (HerdSlot.SheepGroup2, 5) })
            if (seen.TryGetValue(slot, out int herd)) check.Count($"events[{herd}].count", ((AnimalsEvent)events[herd]).Count, least);
        // The pairing is tested one way: Ele1 without Ele2 is an error, while Ele2 alone passes.
        if (seen.TryGetValue(HerdSlot.Ele1, out int ele1) && !seen.ContainsKey(HerdSlot.Ele2))
            check.Error($"events[{ele1}].slot", "slot Ele1 needs an Ele2 beside it");
    }

    static void OtherTrain(PlanCheck check, string path, OtherTrainEvent t)
    {
        Reach(check, path, t, t.Length, positive: true);
        // startAt, haltAt and destroyAt are measured along the train's own track, not along the
        // route. With at 500 and length 200, Reach tests 700 against the route, while startAt may
        // run from 0 to 200, both included.
        if (t.StartAt < 0f || t.StartAt > t.Length) check.Error($"{path}.startAt", $"must lie on its track, 0 to {PlanCheck.Num(t.Length)} ({PlanCheck.Num(t.StartAt)})");
        check.Count($"{path}.cars", t.Cars, 0);
        // A MoveOnTrack train is exempt, so its speed may be zero or less here.
        if (t.Mover != TrainMover.MoveOnTrack && t.Speed <= 0f) check.Error($"{path}.speed", $"must be above 0 ({PlanCheck.Num(t.Speed)})");
        if (t.Mover == TrainMover.TweeningAI && t.TweenTarget is null) check.Error($"{path}.tweenTarget", "a tweened train needs the position it tweens to");
        if (t.HaltAt is float halt && (halt < 0f || halt > t.Length)) check.Error($"{path}.haltAt", $"must lie on its track, 0 to {PlanCheck.Num(t.Length)} ({PlanCheck.Num(halt)})");
        if (t.DestroyAt is float end && (end < 0f || end > t.Length)) check.Error($"{path}.destroyAt", $"must lie on its track, 0 to {PlanCheck.Num(t.Length)} ({PlanCheck.Num(end)})");
    }

    /// <summary>
    /// Shared by vehicles, tractors, animals and crowds. Stops may be fewer than the points, or
    /// none: with three points, two stops pass and four are refused. A stop of 0 is accepted.
    /// </summary>
    static void MoverPath(PlanCheck check, string path, MoverPath p)
    {
        if (p.Points.Length < 2) check.Error($"{path}.points", $"a path needs at least two points ({p.Points.Length})");
        if (p.Speed <= 0f) check.Error($"{path}.speed", $"must be above 0 ({PlanCheck.Num(p.Speed)})");
        if (p.Stops.Length > p.Points.Length) check.Error($"{path}.stops", $"more stops than points ({p.Stops.Length} > {p.Points.Length})");
        for (int k = 0; k < p.Stops.Length; k++)
            if (p.Stops[k] < 0f) check.Error($"{path}.stops[{k}]", $"must not be negative ({PlanCheck.Num(p.Stops[k])})");
    }

    /// <summary>
    /// Cars of crossings come first, then lone vehicles, so a sensor is satisfied by a car2 in
    /// either place.
    /// </summary>
    static IEnumerable<RoadVehicle> AllVehicles(LevelPlan plan) =>
        plan.Events.OfType<CrossingEvent>().SelectMany(c => c.Cars).Concat(plan.Events.OfType<VehicleEvent>().Select(v => v.Vehicle));
}
