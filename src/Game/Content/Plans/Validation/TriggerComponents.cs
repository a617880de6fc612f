/*
 * Holds tables of what each trigger component may refer to, and checks a named trigger against
 * them. Check tests the trigger's tag and size, looks its component up in Fields, then resolves
 * each reference and tests the object found against EventTypes and Movers. Missing required fields
 * are looked for last. EventTypes and Movers are keyed by field name alone, so a name such as
 * "Train" carries the same demand in each component that uses it.
 */
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// The trigger components a named trigger may carry, with the reference fields each one has, which
/// of them it cannot do without, and what kind of object each must name.
/// </summary>
static class TriggerComponents
{
    /// <summary>
    /// Targets limits the kinds of object that the name may resolve to; Required matters only in
    /// the search for missing fields at the end of Check.
    /// </summary>
    sealed record Field(string Name, bool Required, params NameTarget[] Targets);

    static readonly NameTarget[] Anything = [NameTarget.Event, NameTarget.Junction, NameTarget.Collider, NameTarget.Scenery, NameTarget.Structure];

    /// <summary>
    /// Names are matched with their case, so "Obj5" is not "obj5", and "AI_Train" and "AI_TRAIN"
    /// are two fields with different movers. An empty array marks a known component that accepts no
    /// references.
    /// </summary>
    static readonly Dictionary<string, Field[]> Fields = new(StringComparer.Ordinal)
    {
        ["ChangeTrack"] =
        [
            new("obj1", false, NameTarget.Collider), new("obj2", false, NameTarget.Collider),
            new("obj3", false, Anything), new("obj4", false, Anything), new("Obj5", false, Anything),
            new("Tractor", false, NameTarget.Event), new("TrackChagerL7", false, NameTarget.Junction),
            new("bricade", false, NameTarget.Event),
        ],
        ["l5tracksoff"] = [new("track1", true, NameTarget.Collider), new("track2", true, NameTarget.Collider)],
        ["Trainmoment_L5"] = [new("Train", true, NameTarget.Event)],
        ["TrainWillMove"] = [new("Train", true, NameTarget.Event)],
        ["MoveAI"] = [new("AI_Train", true, NameTarget.Event)],
        ["TweeningAI"] = [new("AI_TRAIN", true, NameTarget.Event)],
        ["AIStartColliderManager"] = [new("_Train", true, NameTarget.Event)],
        ["TractorMove"] = [new("Tractor", true, NameTarget.Event)],
        ["SheepWalk"] = [],
        ["RunSheep"] = [],
        ["DestroyObstacles"] = [new("ObstacleCrossed", true, NameTarget.Event)],
        ["ClearPath"] = [new("AllObj", false, NameTarget.Scenery, NameTarget.Event)],
        ["PassengerView"] = [],
        ["objectfalling"] = [],
    };

    /// <summary>Refs that must name a scripted train, a tractor, an obstacle: the fields that the
    /// component drives as such.</summary>
    static readonly Dictionary<string, Type> EventTypes = new(StringComparer.Ordinal)
    {
        ["Train"] = typeof(OtherTrainEvent), ["AI_Train"] = typeof(OtherTrainEvent), ["AI_TRAIN"] = typeof(OtherTrainEvent),
        ["_Train"] = typeof(OtherTrainEvent), ["Tractor"] = typeof(TractorEvent), ["bricade"] = typeof(ObstacleEvent),
    };

    /// <summary>The mover each train reference drives: the component enables or flags exactly that one.</summary>
    static readonly Dictionary<string, TrainMover> Movers = new(StringComparer.Ordinal)
    {
        ["Train"] = TrainMover.MoveOnTrack, ["AI_Train"] = TrainMover.WaypointMover,
        ["AI_TRAIN"] = TrainMover.TweeningAI, ["_Train"] = TrainMover.AiTrainMovement,
    };

    /// <summary>Refuses a scripted train that the referring field cannot start.</summary>
    public static void Mover(PlanCheck check, string field, OtherTrainEvent train, TrainMover needed)
    {
        if (train.Mover != needed)
            check.Error(field, $"\"{train.ObjectName}\" moves by {Words(train.Mover)}, but this starts a {Words(needed)} train");
    }

    /// <summary>
    /// Turns MoveOnTrack into "moveOnTrack" for the message.
    /// </summary>
    static string Words(TrainMover mover) => System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(mover.ToString());

    public static void Check(PlanCheck check, string path, NamedTriggerEvent t)
    {
        if (t.Name is null && t.Component is null && t.Tag is null) check.Error(path, "a named trigger needs a name, a tag or a component");
        check.Length($"{path}.length", t.Length, positive: true);
        check.Length($"{path}.width", t.Width, positive: true);
        // Tests the far end: a trigger at 90 with length 20 must find 110 on its route.
        if (t.Length > 0f) check.Distance($"{path}.length", t.Route, t.At + t.Length);
        // A missing component also differs from the name, so a bare "AI_Start" tag is refused
        // here.
        if (t.Tag == "AI_Start" && t.Component != "AIStartColliderManager")
            check.Error($"{path}.component", "a trigger tagged \"AI_Start\" carries the AIStartColliderManager that names its train");
        if (t.Component is null)
        {
            if (!t.Refs.IsEmpty) check.Error($"{path}.refs", "only a trigger component has references");
            return;
        }
        if (!Fields.TryGetValue(t.Component, out var fields))
        {
            check.Error($"{path}.component", $"unknown trigger component \"{t.Component}\"");
            return;
        }
        // Sorting by key makes the errors come out in the same order on each run, whatever order
        // Refs yields.
        foreach (var (key, value) in t.Refs.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            var field = fields.FirstOrDefault(f => f.Name == key);
            if (field is null) { check.Error($"{path}.refs.{key}", $"{t.Component} has no field \"{key}\""); continue; }
            var target = check.Names.Resolve(check, $"{path}.refs.{key}", value, field.Targets);
            // A null target skips both tests. The event type comes before the mover, so a "Train"
            // that names a tractor gets one error about its type and none about its mover. Fields
            // in neither table, such as "obj3", need only resolve.
            if (target is not null && EventTypes.TryGetValue(key, out var type) && !type.IsInstanceOfType(target))
                check.Error($"{path}.refs.{key}", $"\"{value}\" must be a {EventKinds.KindOf(type)} event");
            else if (target is OtherTrainEvent train && Movers.TryGetValue(key, out var needed))
                Mover(check, $"{path}.refs.{key}", train, needed);
        }
        // A misspelt required field is reported twice: once above as an unknown key, and once here
        // as missing.
        foreach (var field in fields.Where(f => f.Required && !t.Refs.ContainsKey(f.Name)))
            check.Error($"{path}.refs", $"{t.Component} needs {field.Name}");
        // The table marks each ChangeTrack field as optional and can't express a pair, so the rule
        // stands here. It works one way only: bricade without TrackChagerL7 passes.
        if (t.Component == "ChangeTrack" && t.Refs.ContainsKey("TrackChagerL7") && !t.Refs.ContainsKey("bricade"))
            check.Error($"{path}.refs", "ChangeTrack needs bricade together with TrackChagerL7");
    }
}
