using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// The part of a rectangle that a fill amount reveals. Horizontal fills grow from the left
/// (origin 0) or the right (1); vertical ones from the bottom (0) or the top (1). Radial fills
/// sweep clockwise from the bottom (origin 0), right (1), top (2) or left (3).
/// </summary>
static class FillGeometry
{
    /// <summary>Largest angle step of a radial outline, in degrees.</summary>
    const float RadialStepDegrees = 4f;

    /// <summary>The revealed rectangle of a horizontal or vertical fill (position, size).</summary>
    public static (Vector2 Position, Vector2 Size) Linear(Vector2 position, Vector2 size, FillMethod method, int origin, float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = size.X * fill;
            return (origin == 1 ? position with { X = position.X + size.X - w } : position, size with { X = w });
        }
        float h = size.Y * fill;
        return (origin == 1 ? position : position with { Y = position.Y + size.Y - h }, size with { Y = h });
    }

    /// <summary>Outline of a radial fill: the centre first, then points along the edge of the
    /// rectangle (or the inscribed ellipse) in clockwise order on screen.</summary>
    public static List<Vector2> Radial(Vector2 position, Vector2 size, int origin, float fill, bool elliptical)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        var center = position + size * 0.5f;
        var half = size * 0.5f;
        var points = new List<Vector2> { center };
        if (fill <= 0f) return points;
        // Screen angles: 0° points right and angles grow clockwise because y points down.
        float start = (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        float sweep = fill * 360f;
        int steps = Math.Max(2, (int)MathF.Ceiling(sweep / RadialStepDegrees));
        for (int i = 0; i <= steps; i++)
        {
            float a = (start + sweep * i / steps) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points.Add(center + (elliptical ? dir * half : ToSquareEdge(dir) * half));
        }
        return points;
    }

    /// <summary>Stretches a unit direction to the edge of the square [−1, 1]².</summary>
    static Vector2 ToSquareEdge(Vector2 dir)
    {
        float m = MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return m > 1e-6f ? dir / m : dir;
    }
}
