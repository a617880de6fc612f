using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>What one object name can refer to in a plan.</summary>
enum NameTarget { Event, Junction, Collider, Scenery, Structure }

/// <summary>Every name in a plan that another field can refer to, and what carries it.</summary>
sealed class PlanNames
{
    readonly Dictionary<string, List<(NameTarget Target, object Owner)>> byName = new(StringComparer.Ordinal);

    public PlanNames(LevelPlan plan)
    {
        foreach (var e in plan.Events) Add(e.ObjectName, NameTarget.Event, e);
        foreach (var j in plan.Line.Junctions) Add(j.Name, NameTarget.Junction, j);
        foreach (var c in plan.Line.Colliders) Add(c.Name, NameTarget.Collider, c);
        foreach (var s in plan.Scenery) if (s.Name is not null) Add(s.Name, NameTarget.Scenery, s);
        foreach (var s in plan.Line.Structures) if (s.Name is not null) Add(s.Name, NameTarget.Structure, s);
    }

    void Add(string name, NameTarget target, object owner)
    {
        if (!byName.TryGetValue(name, out var list)) byName[name] = list = [];
        list.Add((target, owner));
    }

    /// <summary>The one object named <paramref name="name"/> among <paramref name="targets"/>, or an
    /// error on <paramref name="field"/> when there is none or more than one.</summary>
    public object? Resolve(PlanCheck check, string field, string name, params NameTarget[] targets)
    {
        var found = byName.GetValueOrDefault(name)?.Where(n => targets.Contains(n.Target)).ToList() ?? [];
        if (found.Count == 1) return found[0].Owner;
        string what = string.Join(" or ", targets.Select(Words));
        check.Error(field, found.Count == 0 ? $"no {what} is named \"{name}\"" : $"\"{name}\" names {found.Count} objects; references need one");
        return null;
    }

    /// <summary>The one event named <paramref name="name"/> of type <typeparamref name="T"/>, or an error.</summary>
    public T? ResolveEvent<T>(PlanCheck check, string field, string name, string what) where T : PlanEvent
    {
        var found = byName.GetValueOrDefault(name)?.Select(n => n.Owner).OfType<T>().ToList() ?? [];
        if (found.Count == 1) return found[0];
        check.Error(field, found.Count == 0 ? $"no {what} is named \"{name}\"" : $"\"{name}\" names {found.Count} {what}s; references need one");
        return null;
    }

    static string Words(NameTarget target) => target switch
    {
        NameTarget.Event => "event",
        NameTarget.Junction => "junction",
        NameTarget.Collider => "track collider",
        NameTarget.Scenery => "scenery group",
        _ => "structure",
    };
}
