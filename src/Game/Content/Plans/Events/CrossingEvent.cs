using System.Collections.Immutable;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A road crossing at <see cref="PlanEvent.At"/> with its barrier, chaser lights and the
/// cars that cross; a "CarMove" trigger before it sets the train's <c>Car1</c>/<c>Car2</c> going.</summary>
public sealed record CrossingEvent : PlanEvent
{
    /// <summary>Angle between the road and the track, in degrees.</summary>
    public float RoadAngle { get; init; } = 90f;

    /// <summary>Road width, in scene units.</summary>
    public float RoadWidth { get; init; } = 8f;

    /// <summary>Length of road laid each side of the track, in scene units.</summary>
    public float RoadLength { get; init; } = 80f;

    public bool Barrier { get; init; } = true;

    /// <summary>Four chaser lamps (<c>trueTimed</c>) on the crossing.</summary>
    public bool ChaserLights { get; init; } = true;

    /// <summary>Distance of the "CarMove" trigger along the route, in scene units, or none.</summary>
    public float? CarMoveAt { get; init; }

    /// <summary>Vehicles anchored at the crossing; path points are relative to the crossing.</summary>
    public ImmutableArray<RoadVehicle> Cars { get; init; } = [];

    protected override string DefaultName => "Crossing";
}
