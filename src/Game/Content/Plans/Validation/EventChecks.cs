/*
 * Checks the events of a plan one by one, then as a group. Run tests each event's place first and
 * goes on to its fields only when the route is known; it treats signs, signals, junction turns and
 * named triggers here and hands other kinds to Others, which passes what it does not know to
 * Scene. Findings are added to the shared PlanCheck and nothing is returned, so one pass can
 * report many errors. Reach, OnRoute and Collider are the common helpers that the other parts of
 * the class use too.
 */
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>Every event: its place on a known route and within it, then the fields of its kind and
/// the objects it refers to. This part holds the placement and the line's own signs: speed zones,
/// horn zones, signals and junction zones.</summary>
static partial class EventChecks
{
    /// <summary>
    /// The error text in SpeedZone spells out these values, so change both together.
    /// </summary>
    static readonly HashSet<int> SpeedLimits = [65, 80, 130];

    public static void Run(PlanCheck check)
    {
        var events = check.Plan.Events;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            string path = $"events[{i}]";
            // The field checks measure distances on e.Route, so an unknown route ends the work on
            // this event. Other placement errors do not.
            if (!Placement(check, path, e)) continue;
            switch (e)
            {
                case SpeedZoneEvent z: SpeedZone(check, path, z); break;
                case HornZoneEvent h: Reach(check, path, h, h.Length, positive: true); break;
                case SignalShowEvent s: SignalShow(check, path, s); break;
                case SignalEvent s: Signal(check, path, s); break;
                case JunctionTurnEvent t: JunctionTurn(check, path, t); break;
                case NamedTriggerEvent t: TriggerComponents.Check(check, path, t); break;
                default: Others(check, path, e); break;
            }
        }
        // These compare events across the whole plan, so they wait until the loop is done and also
        // see events skipped above for an unknown route.
        HerdSlots(check);
        OnlyOne<DarkStretchEvent>(check, "dark stretch", "every dark trigger finds the same \"Bright\" exit");
        OnlyOne<SignalEvent>(check, "signal", "the train's signal panel follows one signal");
    }

    /// <summary>Refuses a second event of a kind the game can handle only once per scene.</summary>
    static void OnlyOne<T>(PlanCheck check, string what, string why) where T : PlanEvent
    {
        var events = check.Plan.Events;
        // -1 means none found yet. With matches at 2, 5 and 9, errors go to 5 and 9, and both name
        // events[2].
        int first = -1;
        for (int i = 0; i < events.Length; i++)
        {
            if (events[i] is not T) continue;
            if (first < 0) first = i;
            else check.Error($"events[{i}].kind", $"a level holds one {what} (the first is events[{first}]): {why}");
        }
    }

    /// <summary>False when the event's route is unknown, so nothing more about its place can be said.</summary>
    static bool Placement(PlanCheck check, string path, PlanEvent e)
    {
        // Must come first, because the distance check below needs a known route. The errors after
        // it still let the method return true.
        if (!check.KnownRoute($"{path}.route", e.Route)) return false;
        check.Distance($"{path}.at", e.Route, e.At);
        check.Length($"{path}.offset", e.Offset);
        if (e.Side == Side.Center && e.Offset != 0f) check.Error($"{path}.offset", "an offset needs side left or right");
        // A missing name is allowed; one that is empty or only spaces is not.
        if (e.Name is { } name && string.IsNullOrWhiteSpace(name)) check.Error($"{path}.name", "must not be blank");
        return true;
    }

    /// <summary>A length reaching forward from the event that must stay on its route.</summary>
    static void Reach(PlanCheck check, string path, PlanEvent e, float length, bool positive = false, string field = "length")
    {
        check.Length($"{path}.{field}", length, positive);
        // Tests the far end: at 100 with length 50 checks 150 on the route. A zero or negative
        // length has no far end to test and is left to the check above.
        if (length > 0f) check.Distance($"{path}.{field}", e.Route, e.At + length);
    }

    /// <summary>Another distance on the event's route, such as a trigger that belongs to it.</summary>
    static void OnRoute(PlanCheck check, string field, PlanEvent e, float at) => check.Distance(field, e.Route, at);

    static void SpeedZone(PlanCheck check, string path, SpeedZoneEvent z)
    {
        if (!SpeedLimits.Contains(z.Limit)) check.Error($"{path}.limit", $"{z.Limit} is not a speed limit (65, 80 or 130)");
        Reach(check, path, z, z.Length, positive: true);
    }

    static void SignalShow(PlanCheck check, string path, SignalShowEvent s)
    {
        Reach(check, path, s, s.Length, positive: true);
        // Without a resolved signal there is nothing to compare the position with, so the check
        // ends here.
        if (check.Names.ResolveEvent<SignalEvent>(check, $"{path}.signal", s.Signal, "signal") is not { } signal) return;
        // Distances compare only within one route, and an equal position is refused: a signal at
        // 800 needs this event below 800.
        if (signal.Route != s.Route || signal.At <= s.At)
            check.Error($"{path}.at", $"must come before signal \"{s.Signal}\" on the same route");
    }

    static void Signal(PlanCheck check, string path, SignalEvent s)
    {
        OnRoute(check, $"{path}.clearAt", s, s.ClearAt);
        check.Length($"{path}.clearOffset", s.ClearOffset);
        // The word "engine" is taken as it is and not looked up as an event name. Any other name
        // must resolve first, and only then is its tag compared, so an unresolved name gets no tag
        // error.
        if (s.ClearedBy != "engine" && check.Names.ResolveEvent<PlanEvent>(check, $"{path}.clearedBy", s.ClearedBy, "event") is { } by && TagOf(by) != "Obstacle")
            check.Error($"{path}.clearedBy", $"\"{s.ClearedBy}\" must be tagged \"Obstacle\" to clear a signal");
        // blockerAt counts only when a blocker is named; otherwise its value is ignored.
        if (s.Blocker is not null) OnRoute(check, $"{path}.blockerAt", s, s.BlockerAt);
        Collider(check, $"{path}.trackMain", s.TrackMain);
        Collider(check, $"{path}.trackOther", s.TrackOther);
        Collider(check, $"{path}.colBeforeSig", s.ColBeforeSig);
        Collider(check, $"{path}.colBeforeSig2", s.ColBeforeSig2);
        for (int k = 0; k < s.TrackChangers.Length; k++)
            check.Names.Resolve(check, $"{path}.trackChangers[{k}]", s.TrackChangers[k], NameTarget.Junction);
        if (s.L3Obs is { } obstacle) check.Names.ResolveEvent<ObstacleEvent>(check, $"{path}.l3Obs", obstacle, "obstacle");
    }

    static void JunctionTurn(PlanCheck check, string path, JunctionTurnEvent t)
    {
        Reach(check, path, t, t.Length, positive: true);
        // The name must resolve to an OtherTrainEvent before its mover is checked against
        // MoveOnTrack, the kind of motion asked for here.
        if (t.MovingTrain is { } train && check.Names.ResolveEvent<OtherTrainEvent>(check, $"{path}.movingTrain", train, "otherTrain") is { } moving)
            TriggerComponents.Mover(check, $"{path}.movingTrain", moving, TrainMover.MoveOnTrack);
    }

    /// <summary>
    /// A null name means the optional reference was left out and passes; any other must resolve to
    /// a collider.
    /// </summary>
    static void Collider(PlanCheck check, string field, string? name)
    {
        if (name is not null) check.Names.Resolve(check, field, name, NameTarget.Collider);
    }

    /// <summary>
    /// Kinds not listed give null, which never equals "Obstacle", so naming a speed zone in
    /// clearedBy is refused. Obstacles and animals answer with EffectiveTag, trains and named
    /// triggers with the plain Tag.
    /// </summary>
    static string? TagOf(PlanEvent e) => e switch
    {
        OtherTrainEvent t => t.Tag,
        ObstacleEvent o => o.EffectiveTag,
        AnimalsEvent a => a.EffectiveTag,
        NamedTriggerEvent n => n.Tag,
        _ => null,
    };
}
