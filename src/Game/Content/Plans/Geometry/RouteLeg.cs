namespace TrainGame.Game.Content.Plans.Geometry;

/// <summary>A stretch of the driven route: <see cref="Route"/> from <see cref="From"/> to
/// <see cref="To"/> (scene units along that route), starting <see cref="DrivenStart"/> units into the drive.</summary>
public readonly record struct RouteLeg(string Route, float From, float To, float DrivenStart)
{
    public float Length => To - From;

    public float DrivenEnd => DrivenStart + Length;

    public bool Holds(string route, float at) => route == Route && at >= From - 1e-3f && at <= To + 1e-3f;
}

/// <summary>A junction the driven route passes, where it is reached and which way the route goes.</summary>
public readonly record struct DrivenJunction(string Name, float DrivenAt, RouteChoice Take, Turn Turn);
