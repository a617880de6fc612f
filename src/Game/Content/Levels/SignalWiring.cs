using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving.Signals;

namespace TrainGame.Game.Content.Levels;

/// <summary>Makes a signal post a working signal: its lamps under a <see cref="SignalManager"/>,
/// and its clearing trigger turning it green when the engine (or an obstacle) gets there, with
/// the track stretches, junction zones and obstacle that clearing switches.</summary>
static class SignalWiring
{
    public static GreenSignalEnabler Fit(SceneObject post, SceneObject clearingTrigger)
    {
        var signal = post.AddComponent<SignalManager>();
        signal.Red = post.Transform.Find("Red")!.SceneObject;
        signal.Green = post.Transform.Find("Green")!.SceneObject;
        var enabler = clearingTrigger.AddComponent<GreenSignalEnabler>();
        enabler._signal = signal;
        return enabler;
    }

    /// <summary>Sets the clearing trigger's references from the plan's names, once every object
    /// they may name is built; <paramref name="path"/> is the event's place in the plan.</summary>
    public static void Wire(PlanRefs refs, GreenSignalEnabler enabler, SignalEvent signal, string path)
    {
        SceneObject? Find(string field, string? name) => name is null ? null : refs.Find($"{path}.{field}", name);
        enabler.TRACK_MAIN_OBJ = Find("trackMain", signal.TrackMain);
        enabler.TRACK_OTHER = Find("trackOther", signal.TrackOther);
        enabler.Gate = Find("gate", signal.Gate);
        enabler.col_before_sig = Find("colBeforeSig", signal.ColBeforeSig);
        enabler.col_before_sig2 = Find("colBeforeSig2", signal.ColBeforeSig2);
        enabler.l3Obs = Find("l3Obs", signal.L3Obs);
        var changers = signal.TrackChangers;
        enabler.TRACKCHANGER1 = changers.Length > 0 ? Find("trackChangers[0]", changers[0]) : null;
        enabler.TRACKCHANGER2 = changers.Length > 1 ? Find("trackChangers[1]", changers[1]) : null;
    }
}
