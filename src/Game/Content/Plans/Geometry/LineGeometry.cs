namespace TrainGame.Game.Content.Plans.Geometry;

/// <summary>The geometry of every route of a line: the main line and each junction's branch,
/// which starts at its junction's points with the heading there.</summary>
public sealed class LineGeometry
{
    readonly Dictionary<string, RouteGeometry> routes;

    LineGeometry(Dictionary<string, RouteGeometry> routes) => this.routes = routes;

    /// <summary>Name of the main line's route.</summary>
    public const string MainRoute = "main";

    public RouteGeometry Main => routes[MainRoute];

    public IReadOnlyDictionary<string, RouteGeometry> Routes => routes;

    public RouteGeometry this[string route] => routes[route];

    public bool TryGetRoute(string name, out RouteGeometry route) => routes.TryGetValue(name, out route!);

    /// <summary>Lays out <paramref name="line"/>. Each junction must stand on the main line or on a
    /// branch listed before it, and every piece must have a length (the validator ensures both).</summary>
    public static LineGeometry Build(LinePlan line)
    {
        var routes = new Dictionary<string, RouteGeometry>(StringComparer.Ordinal)
        {
            [MainRoute] = new RouteGeometry(MainRoute, line.Origin, line.Heading, line.Main),
        };
        foreach (var junction in line.Junctions)
        {
            if (!routes.TryGetValue(junction.On, out var parent))
                throw new ArgumentException($"junction \"{junction.Name}\" stands on unknown route \"{junction.On}\"", nameof(line));
            var points = parent.PoseAt(junction.At);
            routes[junction.Name] = new RouteGeometry(junction.Name, points.Position, points.Heading, junction.Branch);
        }
        return new LineGeometry(routes);
    }
}
