namespace TrainGame.Engine.Rendering;

/// <summary>
/// Lights a particle of lit matter with the frame's ambient and sun, as a soft surface facing
/// every way at once, and fades it into the fog by distance like the shader fades surfaces.
/// </summary>
public static class ParticleLighting
{
    /// <summary>Share of the sun that reaches a puff of smoke, which faces it only in part.</summary>
    const float SunShare = 0.6f;

    public static Color Shade(Color color, RenderFrame frame, float distance)
    {
        var a = frame.Ambient;
        float sun = frame.Sun.Enabled ? frame.Sun.Intensity * SunShare : 0f;
        var s = frame.Sun.Color;
        var lit = new Color(color.R * Math.Min(a.R + s.R * sun, 1f), color.G * Math.Min(a.G + s.G * sun, 1f), color.B * Math.Min(a.B + s.B * sun, 1f), color.A);
        var fog = frame.Fog;
        if (!fog.Enabled || fog.Density <= 0) return lit;
        float amount = 1f - MathF.Exp(-fog.Density * Math.Max(distance - fog.Start, 0f));
        return Color.Lerp(lit, fog.Color.WithAlpha(color.A), amount);
    }
}
