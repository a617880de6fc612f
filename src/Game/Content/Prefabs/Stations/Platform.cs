using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>A platform swept along its route (so it follows curves), in world space: a concrete
/// slab with a yellow safety line along its edge and a darker coping.</summary>
public static class Platform
{
    /// <summary>Height of the platform's top above the rail top, in scene units.</summary>
    public const float Height = 1.0f;

    public const float Width = 5.5f;

    /// <summary>The platform from <paramref name="from"/> to <paramref name="to"/> along
    /// <paramref name="route"/>, its edge <paramref name="edge"/> units to the side
    /// <paramref name="side"/> (−1 left, +1 right) of the track's centre.</summary>
    public static ModelBuilder Build(RouteGeometry route, float from, float to, float side, float edge)
    {
        var path = new List<Vector3>();
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / 3f));
        for (int s = 0; s <= steps; s++) path.Add(route.PointAt(from + (to - from) * s / steps, 0, 0));
        float near = side * edge, far = side * (edge + Width);
        var m = new ModelBuilder();
        m.Add(MeshFactory.Sweep(Rectangle(near, far, -1.4f, Height), path, closedProfile: true, Paint.Concrete, capEnds: true), Color.White);
        float line = side * (edge + 0.45f), lineIn = side * (edge + 0.75f);
        m.Add(MeshFactory.Sweep(Rectangle(line, lineIn, Height, Height + 0.02f), path, closedProfile: true, Paint.PlatformEdge, capEnds: true), Color.White);
        m.Add(MeshFactory.Sweep(Rectangle(near - side * 0.02f, near + side * 0.3f, Height - 0.25f, Height + 0.01f), path, closedProfile: true, Paint.Shade(Paint.Concrete, -0.3f), capEnds: true), Color.White);
        return m;
    }

    static Vector2[] Rectangle(float x0, float x1, float y0, float y1)
    {
        float a = MathF.Min(x0, x1), b = MathF.Max(x0, x1);
        return [new(a, y0), new(b, y0), new(b, y1), new(a, y1)];
    }
}
