using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>
/// Something placed along the line: a zone, a trigger, a signal, a hazard, traffic, weather. The
/// JSON field "kind" names the record type. Every event stands at a distance along a route and
/// to one side of it; triggers start there and reach forward along the route.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SpeedZoneEvent), "speedZone")]
[JsonDerivedType(typeof(HornZoneEvent), "hornZone")]
[JsonDerivedType(typeof(SignalShowEvent), "signalShow")]
[JsonDerivedType(typeof(SignalEvent), "signal")]
[JsonDerivedType(typeof(JunctionTurnEvent), "junctionTurn")]
[JsonDerivedType(typeof(NamedTriggerEvent), "namedTrigger")]
[JsonDerivedType(typeof(CrossingEvent), "crossing")]
[JsonDerivedType(typeof(VehicleEvent), "vehicle")]
[JsonDerivedType(typeof(SensorEvent), "sensor")]
[JsonDerivedType(typeof(TractorEvent), "tractor")]
[JsonDerivedType(typeof(AnimalsEvent), "animals")]
[JsonDerivedType(typeof(CrowdEvent), "crowd")]
[JsonDerivedType(typeof(OtherTrainEvent), "otherTrain")]
[JsonDerivedType(typeof(ObstacleEvent), "obstacle")]
[JsonDerivedType(typeof(RepairKitEvent), "repairKit")]
[JsonDerivedType(typeof(HazardEvent), "hazard")]
[JsonDerivedType(typeof(DaylightEvent), "daylight")]
[JsonDerivedType(typeof(DarkStretchEvent), "darkStretch")]
[JsonDerivedType(typeof(FogEvent), "fog")]
[JsonDerivedType(typeof(FlickerEvent), "flicker")]
[JsonDerivedType(typeof(SnowDriftsEvent), "snowDrifts")]
[JsonDerivedType(typeof(FishEvent), "fish")]
[JsonDerivedType(typeof(ScenerySwapEvent), "scenerySwap")]
[JsonDerivedType(typeof(DelayedTextEvent), "delayedText")]
[JsonDerivedType(typeof(SpeedCameraEvent), "speedCamera")]
[JsonDerivedType(typeof(PropEvent), "prop")]
[JsonDerivedType(typeof(TimedPropEvent), "timedProp")]
public abstract record PlanEvent
{
    /// <summary>Distance along <see cref="Route"/>, in scene units.</summary>
    public float At { get; init; }

    /// <summary>The route <see cref="At"/> is measured on: "main" or a junction's name.</summary>
    public string Route { get; init; } = "main";

    public Side Side { get; init; } = Side.Center;

    /// <summary>Distance from the track centre towards <see cref="Side"/>, in scene units.</summary>
    public float Offset { get; init; }

    /// <summary>Name of the event's main scene object; other events refer to it by this name.</summary>
    public string? Name { get; init; }

    /// <summary>The object's name with the kind's default applied.</summary>
    [JsonIgnore]
    public string ObjectName => Name ?? DefaultName;

    /// <summary>Signed lateral offset: positive to the right of the track, negative to the left.</summary>
    [JsonIgnore]
    public float Lateral => Side switch { Side.Left => -Offset, Side.Right => Offset, _ => 0f };

    /// <summary>Name used when <see cref="Name"/> is not given.</summary>
    protected abstract string DefaultName { get; }
}
