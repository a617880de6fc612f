/*
 * Refuses a numbered level's plan that lacks the objects, stations or start settings listed for
 * that level. Run looks up the plan's number in ByLevel and evaluates the predicates found there;
 * one that returns false becomes an error on the PlanCheck it was given. The predicates only read
 * the plan, mostly through the small helpers at the end of the class, which match by name,
 * component, tag or role. Rule sets shared between levels are spread into the table from
 * properties. The planks rule has to compare positions, so it first maps them to distances along
 * the driven route.
 */
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// What the game's rules expect to find in particular levels (they test scene names and look up
/// objects by name and tag): each rule names the field where the missing thing belongs and the
/// thing itself. A plan for that level is refused until it holds them all.
/// </summary>
static class LevelRules
{
    /// <summary>
    /// Field becomes the field of the reported error and Need completes the sentence "level N needs
    /// ...", so Need must read as a noun phrase. Holds returns true when the plan is in order. A
    /// level 10 plan without its gated second stop is reported on "stations" as: level 10 needs a
    /// second stop with a gate ("Gate2").
    /// </summary>
    sealed record Rule(string Field, string Need, Func<LevelPlan, bool> Holds);

    /// <summary>
    /// Keyed by plan number. Names are matched with case and, apart from "BT", in full:
    /// "BrakeTrigger" does not contain "BT", so level 1 needs a further trigger for its brake
    /// prompt. The drag in level 3 is compared with a tolerance because it is a float: -0.70005
    /// passes and -0.701 does not.
    /// </summary>
    static readonly Dictionary<int, Rule[]> ByLevel = new()
    {
        [1] =
        [
            new("events", "a named trigger whose name contains \"BT\" (the brake prompt)", p => Triggers(p).Any(t => t.ObjectName.Contains("BT", StringComparison.Ordinal))),
            new("events", "the tutorial trigger \"BrakeTrigger\"", p => Trigger(p, "BrakeTrigger")),
            new("events", "the tutorial trigger \"CamTrigger\"", p => Trigger(p, "CamTrigger")),
            new("events", "the tutorial trigger \"StationTrigger\"", p => Trigger(p, "StationTrigger")),
            new("events", "the tutorial trigger \"TurnTrigger\"", p => Trigger(p, "TurnTrigger")),
            new("events", "a horn zone", p => p.Events.OfType<HornZoneEvent>().Any()),
            new("events", "a signal announced by a signalShow trigger", p => p.Events.OfType<SignalShowEvent>().Any()),
        ],
        [3] =
        [
            new("events", "a signal whose clearing activates TRACKCHANGER1 and TRACKCHANGER2, swaps col_before_sig/col_before_sig2 and enables l3Obs", p =>
                p.Events.OfType<SignalEvent>().Any(s => s.TrackChangers.Contains("TRACKCHANGER1") && s.TrackChangers.Contains("TRACKCHANGER2")
                    && s.ColBeforeSig == "col_before_sig" && s.ColBeforeSig2 == "col_before_sig2" && s.L3Obs == "l3Obs")),
            new("line.junctions", "junctions TRACKCHANGER1 and TRACKCHANGER2 that start inactive", p =>
                new[] { "TRACKCHANGER1", "TRACKCHANGER2" }.All(n => p.Line.Junctions.Any(j => j.Name == n && !j.ActiveAtStart))),
            new("events", "a scripted moveOnTrack train with drag -0.7", p => p.Events.OfType<OtherTrainEvent>().Any(t => t.Mover == TrainMover.MoveOnTrack && MathF.Abs(t.Drag + 0.7f) < 1e-4f)),
        ],
        [4] = [new("events", "wooden bridge planks (\"WB\") inside an 80 zone", PlanksInEightyZone)],
        [5] =
        [
            new("events", "an \"l5tracksoff\" trigger", p => Component(p, "l5tracksoff")),
            new("events", "a \"Trainmoment_L5\" trigger", p => Component(p, "Trainmoment_L5")),
        ],
        [6] = TractorRules,
        [7] =
        [
            new("stations", "a first stop with a gate", p => Gate(p, StationRole.Station)),
            new("events", "a sunset", p => Daylight(p, DaylightChange.Sunset)),
            new("events", "a ChangeTrack trigger with TrackChagerL7 and its bricade", p =>
                Triggers(p).Any(t => t.Component == "ChangeTrack" && t.Refs.ContainsKey("TrackChagerL7") && t.Refs.ContainsKey("bricade"))),
        ],
        [8] =
        [
            new("start.skyExposure", "a night start (sky exposure 0)", p => p.Start.TimeOfDay == TimeOfDay.Night && p.Start.SkyExposure == 0f),
            new("events", "a sunrise", p => Daylight(p, DaylightChange.Sunrise)),
            new("events", "an elephant tagged \"Ele\" with a path", p => Animal(p, "Ele", withPath: true)),
            new("events", "a sensor and a vehicle in role car2", p => p.Events.OfType<SensorEvent>().Any()),
            new("events", "a rockfall with the seven-rock group", p => p.Events.OfType<HazardEvent>().Any(h => h.Type == HazardType.Rockfall && h.Groups.Contains(7))),
            new("stations", "a first stop with a gate", p => Gate(p, StationRole.Station)),
        ],
        [9] = StrayAnimalRules,
        [10] = [new("stations", "a second stop with a gate (\"Gate2\")", p => Gate(p, StationRole.Station2))],
        [11] =
        [
            new("train", "carriers only", p => p.Train == TrainKind.Carrier),
            new("start.cameraView", "the side view at the start", p => p.Start.CameraView == CameraView.Side),
            new("events", "an \"objectfalling\" volume for fallen cargo", p => Component(p, "objectfalling")),
        ],
        [12] =
        [
            new("train", "carriers only", p => p.Train == TrainKind.Carrier),
            new("start.cameraView", "the side view at the start", p => p.Start.CameraView == CameraView.Side),
        ],
        [13] = [.. ElephantRules, new("stations", "a first stop with a gate", p => Gate(p, StationRole.Station))],
        [14] = [new("stations", "a first stop with a gate", p => Gate(p, StationRole.Station))],
        [15] = [new("events", "windmills close to the line", p => p.Events.OfType<HazardEvent>().Any(h => h.Type == HazardType.Windmill))],
        [16] =
        [
            .. ElephantRules,
            new("events", "a sensor and a vehicle in role car2", p => p.Events.OfType<SensorEvent>().Any()),
            // "Level16" contains "Level6", so the horn sends a tractor off here too
            new("events", "a \"Tractor\" with a path for the horn to send it off", p =>
                p.Events.OfType<TractorEvent>().Any(t => t.ObjectName == "Tractor" && t.Path is not null)),
        ],
        [17] =
        [
            new("events", "a fog trigger", p => p.Events.OfType<FogEvent>().Any()),
            new("events", "flickering lights", p => Flicker(p, FlickerTarget.Light)),
            new("events", "blinking images or meshes", p => Flicker(p, FlickerTarget.Image) || Flicker(p, FlickerTarget.Mesh)),
        ],
        [18] =
        [
            new("events", "a dark stretch", p => p.Events.OfType<DarkStretchEvent>().Any()),
            new("events", "flickering lights", p => Flicker(p, FlickerTarget.Light)),
        ],
        [19] =
        [
            .. StrayAnimalRules,
            new("events", "snow drifts", p => p.Events.OfType<SnowDriftsEvent>().Any()),
            new("events", "a snow mass", p => p.Events.OfType<HazardEvent>().Any(h => h.Type == HazardType.Snow)),
        ],
    };

    /// <summary>
    /// This and the two rule sets below are properties, not fields, because static fields are
    /// initialized in textual order: a field declared down here would still be null while ByLevel
    /// is being built. Name, path and frontBack must all sit on one tractor; two tractors with half
    /// each do not satisfy the rule.
    /// </summary>
    static Rule[] TractorRules =>
    [
        new("events", "a \"Tractor\" with a path (the horn sends it off) and a frontBack motion", p =>
            p.Events.OfType<TractorEvent>().Any(t => t.ObjectName == "Tractor" && t.Path is not null && t.FrontBack is not null)),
        new("events", "a TractorMove trigger", p => Component(p, "TractorMove")),
    ];

    /// <summary>
    /// Shared by levels 9 and 19. The two gates need two stations, since a station carries a single
    /// role.
    /// </summary>
    static Rule[] StrayAnimalRules =>
    [
        new("events", "an animal tagged \"Blood\" with a path to run along", p => Animal(p, "Blood", withPath: true)),
        new("stations", "a first stop with a gate", p => Gate(p, StationRole.Station)),
        new("stations", "a second stop with a gate (\"Gate2\")", p => Gate(p, StationRole.Station2)),
    ];

    /// <summary>
    /// Shared by levels 13 and 16. Tags are compared whole, so a "BabEle" animal does not also
    /// count as the "Ele" one, and the baby may come without a path.
    /// </summary>
    static Rule[] ElephantRules =>
    [
        new("events", "an elephant tagged \"Ele\" with a path", p => Animal(p, "Ele", withPath: true)),
        new("events", "a baby elephant tagged \"BabEle\"", p => Animal(p, "BabEle", withPath: false)),
    ];

    /// <summary>
    /// Goes through the whole rule list without stopping at the first failure, so the author of a
    /// plan sees everything that is missing at once, in table order.
    /// </summary>
    public static void Run(PlanCheck check)
    {
        // A number without an entry, such as 2, has no special needs and passes.
        if (!ByLevel.TryGetValue(check.Plan.Number, out var rules)) return;
        foreach (var rule in rules)
            if (!rule.Holds(check.Plan)) check.Error(rule.Field, $"level {check.Plan.Number} needs {rule.Need}");
    }

    /// <summary>
    /// Narrows the events to named triggers, so another kind of event that happens to carry the
    /// right object name does not satisfy a trigger rule.
    /// </summary>
    static IEnumerable<NamedTriggerEvent> Triggers(LevelPlan p) => p.Events.OfType<NamedTriggerEvent>();

    /// <summary>
    /// Exact match on the object name: "CamTrigger2" or "camtrigger" would not do for "CamTrigger".
    /// </summary>
    static bool Trigger(LevelPlan p, string name) => Triggers(p).Any(t => t.ObjectName == name);

    /// <summary>
    /// Looks at the trigger's component, not its object name; naming a trigger "TractorMove" is not
    /// enough.
    /// </summary>
    static bool Component(LevelPlan p, string component) => Triggers(p).Any(t => t.Component == component);

    /// <summary>
    /// Role and gate must belong to the same station: a first stop without a gate fails even if the
    /// second stop has one.
    /// </summary>
    static bool Gate(LevelPlan p, StationRole role) => p.Stations.Any(s => s.Role == role && s.Gate);

    static bool Daylight(LevelPlan p, DaylightChange change) => p.Events.OfType<DaylightEvent>().Any(d => d.Change == change);

    static bool Flicker(LevelPlan p, FlickerTarget target) => p.Events.OfType<FlickerEvent>().Any(f => f.Target == target);

    /// <summary>
    /// Tag and path are tested on the same entry. With withPath false the path is ignored, not
    /// forbidden.
    /// </summary>
    static bool Animal(LevelPlan p, string tag, bool withPath) =>
        p.Events.OfType<AnimalsEvent>().Any(a => a.EffectiveTag == tag && (!withPath || a.Path is not null));

    /// <summary>Planks that the train meets while the last speed zone behind them is an 80.</summary>
    static bool PlanksInEightyZone(LevelPlan p)
    {
        // Planks and zones may name different routes, whose distances cannot be compared directly,
        // so both are converted to distances along the one driven route.
        var driven = DrivenRoute.Trace(p);
        // Zones without a driven distance are dropped. The sort is needed because the lookup below
        // takes the last zone at or before the planks, whatever order the plan lists them in.
        var zones = p.Events.OfType<SpeedZoneEvent>()
            .Select(z => (At: driven.ToDriven(z.Route, z.At), z.Limit))
            .Where(z => z.At is not null)
            .OrderBy(z => z.At)
            .ToList();
        // With an 80 zone at 100 and a 50 zone at 300, planks at 200 satisfy the rule and planks
        // at 350 do not, because the 50 has replaced the 80. Planks ahead of the first zone get
        // the default tuple, whose limit is not 80. One matching set of planks is enough.
        return p.Events.OfType<ObstacleEvent>().Where(o => o.EffectiveTag == "WB").Any(o =>
            driven.ToDriven(o.Route, o.At) is float at && zones.LastOrDefault(z => z.At <= at).Limit == 80);
    }
}
