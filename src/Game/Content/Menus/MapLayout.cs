using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Where things lie on the level map. The camera looks down at <see cref="Pitch"/> degrees, so
/// from its place for level L it sees the ground point <see cref="Reach"/> units ahead: that is
/// where the line passes level L's station. Level 20 has no camera place; its station lies in
/// front of the camera's starting place, where the camera stays for level 20. The railway runs
/// through the twenty stations from a start before the first to an end past the last.
/// </summary>
static class MapLayout
{
    /// <summary>Downward tilt of the map camera, in degrees.</summary>
    public const float Pitch = 55f;

    public static readonly float Reach = MapCameraPlaces.Height / MathF.Tan(Pitch * MathF.PI / 180f);

    /// <summary>The camera's place when the map opens, which is also the view of level 20.</summary>
    public static readonly Vector3 CameraStart = new(2633, MapCameraPlaces.Height, 760);

    /// <summary>Height of the rails' top above the ground: the line runs on a low embankment.</summary>
    public const float RailHeight = 1.6f;

    /// <summary>Distance from the line to a station's platform, towards the camera.</summary>
    public const float PlatformOffset = 34f;

    static readonly Lazy<TrackCurve> Line = new(BuildLine);

    /// <summary>The point of the line at level <paramref name="level"/>'s station (1 to 20).</summary>
    public static Vector3 StationOf(int level)
    {
        if (MapCameraPlaces.TryGet(level, out var camera)) return new Vector3(camera.X, 0, camera.Z + Reach);
        return new Vector3(CameraStart.X, 0, CameraStart.Z + Reach);
    }

    /// <summary>Where level <paramref name="level"/>'s platform stands: beside the line, on the
    /// camera's side.</summary>
    public static Vector3 PlatformOf(int level)
    {
        var at = StationOf(level);
        var tangent = Route.TangentAt(Route.Nearest(at, out _));
        var side = Vector3.Normalize(new Vector3(-tangent.Z, 0, tangent.X));
        if (side.Z > 0) side = -side;
        return at + side * PlatformOffset;
    }

    /// <summary>The centre line of the map's railway, at ground level.</summary>
    public static TrackCurve Route => Line.Value;

    /// <summary>Distance along the route to level <paramref name="level"/>'s station.</summary>
    public static float DistanceOf(int level) => Route.Nearest(StationOf(level), out _);

    static TrackCurve BuildLine()
    {
        var knots = new List<Vector3> { StationOf(1) + new Vector3(-330, 0, -40) };
        for (int level = 1; level <= SceneNames.LevelCount; level++) knots.Add(StationOf(level));
        knots.Add(StationOf(SceneNames.LevelCount) + new Vector3(260, 0, 140));
        var lift = new Vector3(0, RailHeight, 0);
        return TrackCurve.Through(CatmullRom(knots.Select(k => k + lift).ToList(), spacing: 6f));
    }

    /// <summary>Points every about <paramref name="spacing"/> units on a uniform Catmull-Rom curve
    /// through the knots, the ends mirrored so the curve starts and ends along its end chords.</summary>
    static List<Vector3> CatmullRom(List<Vector3> knots, float spacing)
    {
        var points = new List<Vector3>();
        for (int i = 0; i + 1 < knots.Count; i++)
        {
            var p0 = i > 0 ? knots[i - 1] : 2 * knots[0] - knots[1];
            var p1 = knots[i];
            var p2 = knots[i + 1];
            var p3 = i + 2 < knots.Count ? knots[i + 2] : 2 * knots[^1] - knots[^2];
            int steps = Math.Max(2, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / spacing));
            for (int s = 0; s < steps; s++) points.Add(Spline(p0, p1, p2, p3, s / (float)steps));
        }
        points.Add(knots[^1]);
        return points;
    }

    static Vector3 Spline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
