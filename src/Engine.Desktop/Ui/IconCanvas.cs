using System.Numerics;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// Drawing primitives for icons in unit coordinates: (0, 0) is the top left and (1, 1) the
/// bottom right of the square the icon fits in. Strokes have round caps; <see cref="Shade"/>
/// gives the darker tone of the tint used for details on filled shapes.
/// </summary>
readonly struct IconCanvas
{
    readonly Vector2 origin;
    readonly float side;
    readonly int quarterTurns;

    public IconCanvas(Vector2 origin, float side, Raylib_cs.Color tint, int quarterTurns = 0)
    {
        this.origin = origin;
        this.side = side;
        this.quarterTurns = quarterTurns & 3;
        Tint = tint;
    }

    public Raylib_cs.Color Tint { get; }

    /// <summary>Standard stroke width, in unit coordinates.</summary>
    public const float Stroke = 0.085f;

    /// <summary>The same canvas turned clockwise by 90° steps (to draw one arrow four ways).</summary>
    public IconCanvas Turned(int turns) => new(origin, side, Tint, quarterTurns + turns);

    /// <summary>The tint darkened by <paramref name="factor"/> (0..1), keeping its alpha.</summary>
    public Raylib_cs.Color Shade(float factor) =>
        new((byte)(Tint.R * factor), (byte)(Tint.G * factor), (byte)(Tint.B * factor), Tint.A);

    Vector2 P(float x, float y)
    {
        for (int i = 0; i < quarterTurns; i++) (x, y) = (1f - y, x);
        return origin + new Vector2(x, y) * side;
    }

    Vector2 P(Vector2 v) => P(v.X, v.Y);

    float S(float v) => v * side;

    int Segments(float r) => Math.Clamp((int)(S(r) * 1.2f), 12, 64);

    public void Line(float x1, float y1, float x2, float y2, float width = Stroke) => Line(x1, y1, x2, y2, width, Tint);

    public void Line(float x1, float y1, float x2, float y2, float width, Raylib_cs.Color color)
    {
        var a = P(x1, y1);
        var b = P(x2, y2);
        Raylib.DrawLineEx(a, b, S(width), color);
        Raylib.DrawCircleV(a, S(width) * 0.5f, color);
        Raylib.DrawCircleV(b, S(width) * 0.5f, color);
    }

    /// <summary>A polyline with round joints.</summary>
    public void Path(float width, params ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, width);
    }

    public void Circle(float x, float y, float r) => Circle(x, y, r, Tint);

    public void Circle(float x, float y, float r, Raylib_cs.Color color) =>
        Raylib.DrawCircleSector(P(x, y), S(r), 0, 360, Segments(r), color);

    /// <summary>A ring between two radii, from <paramref name="startDeg"/> to <paramref name="endDeg"/>
    /// (0° right, clockwise before any turn).</summary>
    public void Ring(float x, float y, float inner, float outer, float startDeg = 0, float endDeg = 360) =>
        Ring(x, y, inner, outer, startDeg, endDeg, Tint);

    public void Ring(float x, float y, float inner, float outer, float startDeg, float endDeg, Raylib_cs.Color color)
    {
        float turn = quarterTurns * 90f;
        Raylib.DrawRing(P(x, y), S(inner), S(outer), startDeg + turn, endDeg + turn, Segments(outer), color);
    }

    /// <summary>A stroked arc of radius <paramref name="r"/> with round ends.</summary>
    public void Arc(float x, float y, float r, float startDeg, float endDeg, float width = Stroke)
    {
        Ring(x, y, r - width / 2, r + width / 2, startDeg, endDeg);
        foreach (float deg in (ReadOnlySpan<float>)[startDeg, endDeg])
        {
            float a = deg * MathF.PI / 180f;
            Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, width / 2);
        }
    }

    public void Rect(float x, float y, float w, float h, float radius = 0) => Rect(x, y, w, h, radius, Tint);

    public void Rect(float x, float y, float w, float h, float radius, Raylib_cs.Color color)
    {
        var a = P(x, y);
        var b = P(x + w, y + h);
        var rect = new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        if (radius <= 0) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Math.Min(1f, 2 * S(radius) / MathF.Max(1, MathF.Min(rect.Width, rect.Height))), Segments(radius), color);
    }

    /// <summary>A stroked rounded rectangle.</summary>
    public void Frame(float x, float y, float w, float h, float radius, float width = Stroke)
    {
        var a = P(x, y);
        var b = P(x + w, y + h);
        var rect = new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        Raylib.DrawRectangleRoundedLinesEx(rect, Math.Min(1f, 2 * S(radius) / MathF.Max(1, MathF.Min(rect.Width, rect.Height))),
            Segments(radius), S(width), Tint);
    }

    /// <summary>A filled convex polygon (any winding).</summary>
    public void Polygon(params ReadOnlySpan<Vector2> points) => Polygon(Tint, points);

    public void Polygon(Raylib_cs.Color color, params ReadOnlySpan<Vector2> points)
    {
        var first = P(points[0]);
        for (int i = 1; i + 1 < points.Length; i++) Raylib.DrawTriangle(first, P(points[i]), P(points[i + 1]), color);
    }
}
