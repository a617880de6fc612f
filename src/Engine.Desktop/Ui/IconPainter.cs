/*
 * Turns an icon name and a rectangle into shapes drawn at once through raylib. Paint finds the
 * largest square centred in the rectangle, wraps it in an IconCanvas and runs the delegate the
 * table holds for the name. The delegates work only in unit coordinates, so icons scale without
 * knowing pixels. Shapes are painted in call order, later over earlier, which is why shaded
 * details come last. Polygons here mix both windings, so the caller must have back-face culling
 * off, as RaylibUiPainter.Paint does.
 */
using System.Numerics;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// Procedural icons by name, drawn in one tint (details in a darker shade of it) into the
/// largest square that fits the given rectangle. An unknown name draws a rounded square.
/// </summary>
static class IconPainter
{
    /// <summary>
    /// Keys ignore case. The four arrows share one drawing: a quarter turn maps (x, y) to (1 - y,
    /// x), so the right-hand tip (0.86, 0.5) lands at (0.5, 0.86), pointing down.
    /// </summary>
    static readonly Dictionary<string, Action<IconCanvas>> Icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["horn"] = Horn,
        ["light"] = Light,
        ["camera"] = Camera,
        ["pause"] = c => { c.Rect(0.26f, 0.2f, 0.16f, 0.6f, 0.05f); c.Rect(0.58f, 0.2f, 0.16f, 0.6f, 0.05f); },
        ["play"] = c => c.Polygon(V(0.3f, 0.18f), V(0.3f, 0.82f), V(0.82f, 0.5f)),
        ["brake"] = Brake,
        ["arrow_right"] = c => Arrow(c),
        ["arrow_down"] = c => Arrow(c.Turned(1)),
        ["arrow_left"] = c => Arrow(c.Turned(2)),
        ["arrow_up"] = c => Arrow(c.Turned(3)),
        ["reverse"] = Reverse,
        ["door"] = Door,
        ["door_close"] = DoorClose,
        ["coin"] = Coin,
        ["lock"] = Lock,
        ["star"] = Star,
        ["home"] = Home,
        ["retry"] = Retry,
        ["next"] = c => { c.Polygon(V(0.2f, 0.2f), V(0.2f, 0.8f), V(0.64f, 0.5f)); c.Rect(0.68f, 0.2f, 0.13f, 0.6f, 0.04f); },
        ["close"] = c => { c.Line(0.26f, 0.26f, 0.74f, 0.74f, 0.11f); c.Line(0.74f, 0.26f, 0.26f, 0.74f, 0.11f); },
        ["sound_on"] = c => { Speaker(c); c.Arc(0.5f, 0.5f, 0.16f, -45, 45); c.Arc(0.5f, 0.5f, 0.3f, -45, 45); },
        ["sound_off"] = c => { Speaker(c); c.Line(0.64f, 0.38f, 0.86f, 0.62f); c.Line(0.86f, 0.38f, 0.64f, 0.62f); },
        ["settings"] = Settings,
        ["gift"] = Gift,
        ["chest"] = Chest,
        ["video"] = c => { c.Rect(0.08f, 0.28f, 0.58f, 0.44f, 0.08f); c.Polygon(V(0.7f, 0.5f), V(0.92f, 0.3f), V(0.92f, 0.7f)); },
        ["garage"] = Garage,
        ["map"] = Map,
        ["check"] = c => c.Path(0.12f, V(0.2f, 0.52f), V(0.42f, 0.72f), V(0.8f, 0.3f)),
    };

    /// <summary>Draws icon <paramref name="name"/> centred in the rectangle.</summary>
    public static void Paint(string? name, Vector2 position, Vector2 size, Raylib_cs.Color tint)
    {
        // The shorter side sets the scale and the spare length is split evenly: a 100 by 40
        // rectangle gives a 40 square shifted 30 to the right.
        float side = MathF.Min(size.X, size.Y);
        if (side <= 0) return;
        var canvas = new IconCanvas(position + (size - new Vector2(side)) * 0.5f, side, tint);
        // The null test must come first, because a dictionary lookup throws on a null key.
        if (name is not null && Icons.TryGetValue(name, out var draw)) draw(canvas);
        else canvas.Rect(0.15f, 0.15f, 0.7f, 0.7f, 0.14f);
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A trumpet-shaped air horn, bell to the right (distinct from the speaker icons).</summary>
    static void Horn(IconCanvas c)
    {
        c.Rect(0.08f, 0.41f, 0.13f, 0.18f, 0.04f);
        c.Rect(0.19f, 0.455f, 0.32f, 0.09f);
        // The narrow end matches the tube's edges, 0.455 and 0.455 + 0.09 = 0.545, and starts
        // inside the tube so no seam shows.
        c.Polygon(V(0.48f, 0.455f), V(0.86f, 0.22f), V(0.86f, 0.78f), V(0.48f, 0.545f));
        c.Rect(0.84f, 0.18f, 0.08f, 0.64f, 0.03f);
        c.Rect(0.3f, 0.545f, 0.06f, 0.14f);
        c.Rect(0.22f, 0.66f, 0.22f, 0.07f, 0.03f);
    }

    static void Light(IconCanvas c)
    {
        c.Circle(0.34f, 0.5f, 0.22f);
        // Starts at the circle's centre and is as tall as its diameter (2 * 0.22), squaring off
        // the lens side.
        c.Rect(0.34f, 0.28f, 0.1f, 0.44f);
        c.Line(0.58f, 0.3f, 0.88f, 0.24f, 0.07f);
        c.Line(0.58f, 0.5f, 0.9f, 0.5f, 0.07f);
        c.Line(0.58f, 0.7f, 0.88f, 0.76f, 0.07f);
    }

    static void Camera(IconCanvas c)
    {
        c.Polygon(V(0.33f, 0.3f), V(0.39f, 0.19f), V(0.61f, 0.19f), V(0.67f, 0.3f));
        c.Frame(0.12f, 0.3f, 0.76f, 0.5f, 0.1f);
        c.Ring(0.5f, 0.55f, 0.09f, 0.17f);
        c.Circle(0.76f, 0.41f, 0.035f);
    }

    static void Brake(IconCanvas c)
    {
        c.Ring(0.5f, 0.5f, 0.25f, 0.33f);
        // Angles run clockwise from the right, so 125 to 235 is centred on the left (180) and -55
        // to 55 on the right.
        c.Arc(0.5f, 0.5f, 0.43f, 125, 235, 0.07f);
        c.Arc(0.5f, 0.5f, 0.43f, -55, 55, 0.07f);
        c.Rect(0.455f, 0.32f, 0.09f, 0.23f, 0.04f);
        c.Circle(0.5f, 0.65f, 0.05f);
    }

    /// <summary>
    /// Must point right, since the table's turns count from that direction.
    /// </summary>
    static void Arrow(IconCanvas c)
    {
        c.Rect(0.16f, 0.41f, 0.42f, 0.18f, 0.05f);
        c.Polygon(V(0.5f, 0.18f), V(0.86f, 0.5f), V(0.5f, 0.82f));
    }

    static void Reverse(IconCanvas c)
    {
        c.Line(0.16f, 0.34f, 0.64f, 0.34f);
        c.Polygon(V(0.62f, 0.2f), V(0.86f, 0.34f), V(0.62f, 0.48f));
        // The lower arrow is the upper one turned by half, each point (x, y) becoming (1 - x, 1 -
        // y); change both together.
        c.Line(0.36f, 0.66f, 0.84f, 0.66f);
        c.Polygon(V(0.38f, 0.52f), V(0.14f, 0.66f), V(0.38f, 0.8f));
    }

    static void Door(IconCanvas c)
    {
        c.Frame(0.22f, 0.1f, 0.56f, 0.8f, 0.06f);
        c.Line(0.5f, 0.12f, 0.5f, 0.88f, 0.06f);
        c.Rect(0.3f, 0.2f, 0.14f, 0.24f, 0.03f);
        c.Rect(0.56f, 0.2f, 0.14f, 0.24f, 0.03f);
    }

    /// <summary>The door with its two leaves sliding together.</summary>
    static void DoorClose(IconCanvas c)
    {
        c.Frame(0.22f, 0.1f, 0.56f, 0.8f, 0.06f);
        c.Line(0.5f, 0.12f, 0.5f, 0.88f, 0.06f);
        c.Polygon(V(0.28f, 0.38f), V(0.28f, 0.62f), V(0.44f, 0.5f));
        c.Polygon(V(0.72f, 0.38f), V(0.72f, 0.62f), V(0.56f, 0.5f));
    }

    static void Coin(IconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.4f);
        c.Ring(0.5f, 0.5f, 0.28f, 0.33f, 0, 360, c.Shade(0.72f));
        c.Rect(0.445f, 0.33f, 0.11f, 0.34f, 0.05f, c.Shade(0.72f));
    }

    static void Lock(IconCanvas c)
    {
        // With y growing downwards, 180 to 360 is the upper half. It ends at x = 0.5 ± 0.19, where
        // the two legs begin; the body then covers their lower ends.
        c.Arc(0.5f, 0.42f, 0.19f, 180, 360);
        c.Line(0.31f, 0.42f, 0.31f, 0.5f);
        c.Line(0.69f, 0.42f, 0.69f, 0.5f);
        c.Rect(0.2f, 0.46f, 0.6f, 0.42f, 0.08f);
        c.Circle(0.5f, 0.62f, 0.06f, c.Shade(0.6f));
        c.Rect(0.475f, 0.62f, 0.05f, 0.13f, 0, c.Shade(0.6f));
    }

    static void Star(IconCanvas c)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36°, even points on the outer radius and odd ones on the
            // inner. The centre sits at 0.54 because the top point reaches 0.44 up but the lower
            // ones only about 0.36 down.
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 0.44f : 0.19f;
            points[i] = V(0.5f + MathF.Cos(a) * r, 0.54f + MathF.Sin(a) * r);
        }
        // A star is not convex, so one fan from a tip would fill the notches; triangles from the
        // centre keep them. The modulo joins point 9 back to point 0.
        for (int i = 0; i < 10; i++) c.Polygon(V(0.5f, 0.54f), points[i], points[(i + 1) % 10]);
    }

    static void Home(IconCanvas c)
    {
        c.Polygon(V(0.1f, 0.5f), V(0.5f, 0.14f), V(0.9f, 0.5f));
        c.Rect(0.22f, 0.46f, 0.56f, 0.4f, 0.03f);
        c.Rect(0.42f, 0.6f, 0.16f, 0.26f, 0.02f, c.Shade(0.6f));
    }

    static void Retry(IconCanvas c)
    {
        const float startDeg = -60f, r = 0.27f;
        c.Arc(0.5f, 0.52f, r, startDeg, 225);
        float a = startDeg * MathF.PI / 180f;
        var radial = V(MathF.Cos(a), MathF.Sin(a));
        // The tangent against the arc's direction: at -60° radial is about (0.5, -0.87) and along
        // (-0.87, -0.5), so the head points into the 75° gap between 225 and 300.
        var along = V(radial.Y, -radial.X);
        var at = V(0.5f, 0.52f) + radial * r;
        c.Polygon(at + along * 0.16f, at + radial * 0.13f, at - radial * 0.13f);
    }

    /// <summary>
    /// Stays left of x = 0.52, leaving the right side for the waves or the cross.
    /// </summary>
    static void Speaker(IconCanvas c)
    {
        c.Rect(0.12f, 0.38f, 0.18f, 0.24f, 0.03f);
        c.Polygon(V(0.28f, 0.38f), V(0.52f, 0.18f), V(0.52f, 0.82f), V(0.28f, 0.62f));
    }

    static void Settings(IconCanvas c)
    {
        const int teeth = 8;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.PI * 2 / teeth;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // Half the tooth's width, at right angles to it; the 0.8 below tapers the tip from
            // 0.075 to 0.06.
            var side = V(-dir.Y, dir.X) * 0.075f;
            var inner = V(0.5f, 0.5f) + dir * 0.26f;
            var outer = V(0.5f, 0.5f) + dir * 0.43f;
            c.Polygon(inner - side, outer - side * 0.8f, outer + side * 0.8f, inner + side);
        }
        // Overlaps the tooth roots at 0.26, while its inner radius of 0.13 leaves the hub open.
        c.Ring(0.5f, 0.5f, 0.13f, 0.32f);
    }

    static void Gift(IconCanvas c)
    {
        c.Arc(0.4f, 0.24f, 0.08f, 0, 360, 0.06f);
        c.Arc(0.6f, 0.24f, 0.08f, 0, 360, 0.06f);
        c.Rect(0.12f, 0.32f, 0.76f, 0.16f, 0.03f);
        c.Rect(0.18f, 0.5f, 0.64f, 0.36f, 0.03f);
        // Drawn last so the ribbon crosses lid and box and bridges the gap between them at 0.48 to
        // 0.5.
        c.Rect(0.45f, 0.32f, 0.1f, 0.54f, 0, c.Shade(0.65f));
    }

    static void Chest(IconCanvas c)
    {
        c.Rect(0.12f, 0.2f, 0.76f, 0.3f, 0.12f);
        // Begins above the lid's lower edge at 0.5, hiding its rounded bottom corners.
        c.Rect(0.12f, 0.4f, 0.76f, 0.44f, 0.04f);
        c.Rect(0.12f, 0.44f, 0.76f, 0.05f, 0, c.Shade(0.6f));
        c.Rect(0.43f, 0.38f, 0.14f, 0.18f, 0.03f, c.Shade(0.6f));
    }

    static void Garage(IconCanvas c)
    {
        // The path is left open at the bottom.
        c.Path(IconCanvas.Stroke, V(0.12f, 0.86f), V(0.12f, 0.42f), V(0.5f, 0.14f), V(0.88f, 0.42f), V(0.88f, 0.86f));
        c.Rect(0.28f, 0.5f, 0.44f, 0.07f, 0.02f);
        c.Rect(0.28f, 0.63f, 0.44f, 0.07f, 0.02f);
        c.Rect(0.28f, 0.76f, 0.44f, 0.07f, 0.02f);
    }

    static void Map(IconCanvas c)
    {
        c.Polygon(V(0.1f, 0.22f), V(0.36f, 0.14f), V(0.36f, 0.78f), V(0.1f, 0.86f));
        // Neighbouring panels slant opposite ways and match heights at each fold, with a 0.02 gap
        // between them.
        c.Polygon(c.Shade(0.72f), V(0.38f, 0.14f), V(0.62f, 0.22f), V(0.62f, 0.86f), V(0.38f, 0.78f));
        c.Polygon(V(0.64f, 0.22f), V(0.9f, 0.14f), V(0.9f, 0.78f), V(0.64f, 0.86f));
    }
}
