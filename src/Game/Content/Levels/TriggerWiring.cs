using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Menus;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Puts a named trigger's component on its volume and sets the component's reference fields from
/// the plan's <c>refs</c> (field name to the name of a plan object). A field the component does
/// not have is a plan error; so is a name the plan gives to nothing (see <see cref="PlanRefs"/>).
/// The fade screens of a <see cref="ClearPath"/> are added with the HUD (<see cref="FadeScreens"/>).
/// </summary>
public static class TriggerWiring
{
    /// <summary>How one component is added and what each of its reference fields takes.</summary>
    sealed record Fitting(Func<SceneObject, Component> Add, IReadOnlyDictionary<string, Action<Component, SceneObject>> Fields);

    static readonly Dictionary<string, Fitting> Fittings = new(StringComparer.Ordinal)
    {
        ["TrainWillMove"] = Of<TrainWillMove>(("Train", StartsTrain)),
        ["Trainmoment_L5"] = Of<Trainmoment_L5>(("Train", StartsTrain)),
        ["ChangeTrack"] = Of<ChangeTrack>(
            ("obj1", (t, o) => t.obj1 = o), ("obj2", (t, o) => t.obj2 = o), ("obj3", (t, o) => t.obj3 = o),
            ("obj4", (t, o) => t.obj4 = o), ("Obj5", (t, o) => t.Obj5 = o), ("Tractor", (t, o) => (t.Tractor, t.TractorMover) = (o, o.GetComponent<FrontBackMove>())),
            ("TrackChagerL7", (t, o) => t.TrackChagerL7 = o), ("bricade", (t, o) => t.bricade = o)),
        ["l5tracksoff"] = Of<l5tracksoff>(("track1", (t, o) => t.track1 = o), ("track2", (t, o) => t.track2 = o)),
        ["ClearPath"] = Of<ClearPath>(("AllObj", (t, o) => t.AllObj = o)),
        ["objectfalling"] = Of<Game.Hazards.objectfalling>(),
        ["DestroyObstacles"] = Of<Game.Hazards.DestroyObstacles>(("ObstacleCrossed", (t, o) => t.ObstacleCrossed = o)),
        ["PassengerView"] = new(Extras.PassengerViewRig.Fit, new Dictionary<string, Action<Component, SceneObject>>()),
        ["AIStartColliderManager"] = Of<AIStartColliderManager>(("_Train", (t, o) => t._Train = o.GetComponent<AITrainMovement>())),
        ["MoveAI"] = Of<MoveAI>(("AI_Train", (t, o) => t.AI_Train = o)),
        ["TweeningAI"] = Of<TweeningAI>(("AI_TRAIN", (t, o) => t.AI_TRAIN = o)),
        ["TractorMove"] = Of<TractorMove>(("Tractor", (t, o) => t.Tractor = o)),
        ["SheepWalk"] = Of<SheepWalk>(),
        ["RunSheep"] = Of<RunSheep>(),
    };

    /// <summary>Whether this builder knows <paramref name="component"/>.</summary>
    public static bool Knows(string component) => Fittings.ContainsKey(component);

    /// <summary>Adds <paramref name="named"/>'s component to <paramref name="trigger"/> and wires its refs.</summary>
    public static void Fit(PlanRefs refs, SceneObject trigger, NamedTriggerEvent named, string path)
    {
        var fitting = Fittings[named.Component!];
        var component = fitting.Add(trigger);
        foreach (var (field, name) in named.Refs.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            if (!fitting.Fields.TryGetValue(field, out var set))
            {
                refs.Error($"{path}.refs.{field}", $"{named.Component} has no field \"{field}\"");
                continue;
            }
            if (refs.Find($"{path}.refs.{field}", name) is { } target) set(component, target);
        }
    }

    /// <summary>A scripted train and the mover its trigger enables.</summary>
    static void StartsTrain(ScriptedTrainTrigger trigger, SceneObject train)
    {
        trigger.Train = train;
        trigger.TrainMover = train.GetComponent<MoveOnTrack>();
    }

    static Fitting Of<T>(params (string Field, Action<T, SceneObject> Set)[] fields) where T : Component, new() =>
        new(o => o.AddComponent<T>(), fields.ToDictionary(f => f.Field, f => (Action<Component, SceneObject>)((c, o) => f.Set((T)c, o)), StringComparer.Ordinal));
}
