namespace TrainGame.Game.Content.Plans;

/// <summary>
/// A station along the line. <see cref="At"/> is where the locomotive should stand when stopped;
/// the platform reaches half its length either way and the stopping trigger half its
/// <see cref="StopWindow"/>.
/// </summary>
public sealed record StationPlan
{
    public StationRole Role { get; init; } = StationRole.Station;

    /// <summary>Town name on the platform sign.</summary>
    public string Title { get; init; } = "";

    public string Route { get; init; } = "main";

    /// <summary>Stopping point along the route, in scene units.</summary>
    public float At { get; init; }

    public Side Side { get; init; } = Side.Left;

    /// <summary>Distance from the track centre to the platform edge, in scene units.</summary>
    public float Offset { get; init; } = 3f;

    /// <summary>Platform length, in scene units.</summary>
    public float Length { get; init; } = 120f;

    /// <summary>Length of the stopping trigger, in scene units.</summary>
    public float StopWindow { get; init; } = 30f;

    /// <summary>People waiting to board (start and intermediate stations) or leaving (end station).</summary>
    public int Passengers { get; init; } = 6;

    /// <summary>The platform has a gate the doors open: "Gate" at the first stop, "Gate2" at the second.</summary>
    public bool Gate { get; init; }
}
