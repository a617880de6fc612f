using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Tests.Level3.Fixtures;

namespace TrainGame.Game.Tests.Level3;

/// <summary>The builder's own look at the names a plan's references give, for plans that reach it
/// without the loader's checks: a field the component lacks and a name the plan gives to nothing
/// are plan errors naming file and field, and the reference stays unset; a name the plan does give
/// to something not yet part of the scene is no error.</summary>
public sealed class PlanReferenceTests
{
    public static TheoryData<string, string, string> Broken => new()
    {
        { "trigger field", "TrainWillMove.Trian=FreightTrain", "level03.json: events[3].refs.Trian: TrainWillMove has no field \"Trian\"" },
        { "trigger object", "TrainWillMove.Train=GhostTrain", "level03.json: events[3].refs.Train: nothing in the plan is named \"GhostTrain\"" },
        { "signal stretch", "signal.colBeforeSig=col_nowhere", "level03.json: events[6].colBeforeSig: nothing in the plan is named \"col_nowhere\"" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_bad_reference_is_a_plan_error_and_is_left_unset(string what, string change, string error)
    {
        using var town = new JunctionTown(plan => Change(plan, change));
        Assert.Contains(town.Log.Tail, l => l.Level == LogLevel.Error && l.Text == error);
        var trigger = town.Named("TrainWillMove").GetComponent<TrainWillMove>()!;
        var enabler = town.Named("Signal1Clear").GetComponent<GreenSignalEnabler>()!;
        switch (what)
        {
            case "trigger field": Assert.Same(town.Named("FreightTrain"), trigger.Train); break;
            case "trigger object": Assert.Null(trigger.Train); break;
            default: Assert.Null(enabler.col_before_sig); Assert.NotNull(enabler.col_before_sig2); break;
        }
    }

    [Fact]
    public void The_shipped_plan_wires_without_errors()
    {
        using var town = new JunctionTown();
        Assert.DoesNotContain(town.Log.Tail, l => l.Level == LogLevel.Error);
        var trigger = town.Named("TrainWillMove").GetComponent<TrainWillMove>()!;
        Assert.Same(town.Named("FreightTrain"), trigger.Train);
        Assert.NotNull(trigger.TrainMover);
        Assert.Same(town.Named("l3Obs"), town.Named("Signal1Clear").GetComponent<GreenSignalEnabler>()!.l3Obs);
    }

    /// <summary>"Component.field=name" sets one ref of that trigger; "signal.field=name" one name of the signal.</summary>
    static LevelPlan Change(LevelPlan plan, string change)
    {
        var (target, rest) = (change[..change.IndexOf('.')], change[(change.IndexOf('.') + 1)..]);
        var (field, name) = (rest[..rest.IndexOf('=')], rest[(rest.IndexOf('=') + 1)..]);
        var events = plan.Events.Select(e => e switch
        {
            NamedTriggerEvent t when t.Component == target => t with { Refs = t.Refs.SetItem(field, name) },
            SignalEvent s when target == "signal" && field == "colBeforeSig" => s with { ColBeforeSig = name },
            _ => e,
        });
        return plan with { Events = [.. events] };
    }
}
