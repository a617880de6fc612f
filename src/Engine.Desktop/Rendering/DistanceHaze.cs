using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Where the view distance cuts the scenery off, the last stretch before it fades into the
/// horizon's colour (the fog's where there is fog, else the sky's horizon at its exposure), so a
/// player sees the country melt into the distance rather than end. An <see cref="End"/> of 0 is
/// no haze: the level's own fog already hides everything before the view distance.
/// </summary>
readonly record struct DistanceHaze(Color Color, float Start, float End)
{
    /// <summary>Fraction of the view distance where the haze begins.</summary>
    public const float StartFraction = 0.55f;

    public static DistanceHaze For(RenderFrame frame, float viewDistance, float fogVisibleDistance)
    {
        if (!float.IsFinite(viewDistance) || fogVisibleDistance <= viewDistance) return default;
        var color = frame.Fog.Enabled ? frame.Fog.Color
            : frame.Sky.Enabled ? frame.Sky.Horizon * Math.Max(frame.Sky.Exposure, 0f)
            : frame.ClearColor;
        return new DistanceHaze(color, viewDistance * StartFraction, viewDistance);
    }
}
