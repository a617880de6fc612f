using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Looks up the objects a plan's reference fields name, once the events are built. A name the
/// plan gives to nothing is a plan error, logged as "file: field: message" and the reference
/// left unset; a name the plan does give, to something not part of the scene yet, is noted in
/// the debug log and left unset too, so a level still builds while its parts are being made.
/// </summary>
public sealed class PlanRefs(LevelContext c)
{
    readonly HashSet<string> planNames = NamesIn(c.Plan);

    /// <summary>The plan's file name, as errors name it.</summary>
    public string File => $"level{c.Plan.Number:00}.json";

    public void Error(string field, string message) => c.World.Log.Error(new PlanError(File, field, message).ToString());

    /// <summary>The object named <paramref name="name"/> for <paramref name="field"/>, or null.</summary>
    public SceneObject? Find(string field, string name)
    {
        if (c.Named(name) is { } found) return found;
        if (planNames.Contains(name)) c.World.Log.Debug($"{File}: {field}: \"{name}\" is not part of the scene yet");
        else Error(field, $"nothing in the plan is named \"{name}\"");
        return null;
    }

    static HashSet<string> NamesIn(LevelPlan plan)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in plan.Events) names.Add(e.ObjectName);
        foreach (var j in plan.Line.Junctions) names.Add(j.Name);
        foreach (var span in plan.Line.Colliders) names.Add(span.Name);
        foreach (var s in plan.Scenery) if (s.Name is not null) names.Add(s.Name);
        foreach (var s in plan.Line.Structures) if (s.Name is not null) names.Add(s.Name);
        return names;
    }
}
