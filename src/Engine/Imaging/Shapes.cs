using System.Numerics;

namespace TrainGame.Engine.Imaging;

/// <summary>Inside-tests of simple shapes for <see cref="PixelCanvas.Fill(Func{Vector2, bool}, Rendering.Color)"/>,
/// in the canvas's unit square.</summary>
public static class Shapes
{
    public static Func<Vector2, bool> Circle(Vector2 centre, float radius) =>
        p => Vector2.DistanceSquared(p, centre) <= radius * radius;

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with corners
    /// rounded by <paramref name="radius"/>.</summary>
    public static Func<Vector2, bool> RoundedRect(Vector2 min, Vector2 max, float radius) => p =>
    {
        if (p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y) return false;
        var nearest = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.DistanceSquared(p, nearest) <= radius * radius;
    };

    public static Func<Vector2, bool> Rect(Vector2 min, Vector2 max) => RoundedRect(min, max, 0);

    /// <summary>A convex or concave polygon, by the even-odd rule.</summary>
    public static Func<Vector2, bool> Polygon(params Vector2[] corners) => p =>
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    };

    /// <summary>Points inside both shapes.</summary>
    public static Func<Vector2, bool> Both(Func<Vector2, bool> a, Func<Vector2, bool> b) => p => a(p) && b(p);
}
