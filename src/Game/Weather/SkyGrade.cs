using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>One moment of the day's light: the sky's two colours, the sun's (or moon's) light and
/// disc, and the clouds' colour.</summary>
public readonly record struct SkyKey(Color Zenith, Color Horizon, Color Sun, Color Disc, Color Clouds)
{
    public static SkyKey Lerp(SkyKey a, SkyKey b, float t) => new(
        Color.Lerp(a.Zenith, b.Zenith, t), Color.Lerp(a.Horizon, b.Horizon, t), Color.Lerp(a.Sun, b.Sun, t),
        Color.Lerp(a.Disc, b.Disc, t), Color.Lerp(a.Clouds, b.Clouds, t));
}

/// <summary>
/// Grades the level's sky, sun, haze and fog through the day. The weather rules move the sky's
/// exposure (0.5 is day, towards 0 at dusk and night); instead of dimming one day sky to black,
/// the exposure picks between colour sets for night, dusk, golden hour and day, so a sunset
/// glows orange and ends in a starry blue night, and a sunrise climbs out of one. The distance
/// haze takes the horizon's colour and the fog darkens with the light. Runs after the frame's
/// updates, so it sees what the game wrote.
/// </summary>
public sealed class SkyGrade : GameBehaviour
{
    /// <summary>Exposures (as a share of a day's) at which night, dusk and golden hour are full.</summary>
    public const float NightAt = 0.08f, DuskAt = 0.35f, GoldenAt = 0.7f;

    public static readonly SkyKey Night = new(Hex("#0B1230"), Hex("#24335A"), Hex("#9FB4E0"), Hex("#E4ECF8"), Hex("#2A3248"));
    public static readonly SkyKey Dusk = new(Hex("#34406E"), Hex("#E8875A"), Hex("#FF9A62"), Hex("#FF8A4A"), Hex("#D98A78"));
    public static readonly SkyKey Golden = new(Hex("#5F86C0"), Hex("#F4C98A"), Hex("#FFD29A"), Hex("#FFE2A8"), Hex("#F6E0C4"));

    /// <summary>The level's own day.</summary>
    public SkyKey Day;

    /// <summary>The sun, whose colour follows the grade (its strength is the game's).</summary>
    public Light? Sun;

    /// <summary>The plan's fog colour by day.</summary>
    public Color DayFog;

    /// <summary>Share of the sky under cloud.</summary>
    public float CloudCover;

    protected override void LateUpdate()
    {
        var settings = RenderSettings.Of(World);
        if (settings.Skybox is not { } sky) return;
        float light = Math.Clamp(sky.RelativeExposure, 0f, 1f);
        var key = At(light);
        sky.Graded = true;
        sky.Zenith = key.Zenith;
        sky.Horizon = key.Horizon;
        sky.Disc = key.Disc.WithAlpha(CloudCover > 0.6f ? 0.35f : 1f);
        sky.CloudCover = CloudCover;
        sky.CloudColor = key.Clouds;
        sky.Stars = 1f - Smooth(NightAt, DuskAt, light);
        settings.BackgroundColor = key.Horizon;
        settings.HazeColor = key.Horizon;
        settings.FogColor = DayFog * (0.15f + 0.85f * light);
        if (Sun is not null) Sun.Color = key.Sun;
    }

    /// <summary>The colour set for a share <paramref name="light"/> of a day's exposure.</summary>
    public SkyKey At(float light) => light switch
    {
        <= NightAt => Night,
        <= DuskAt => SkyKey.Lerp(Night, Dusk, Smooth(NightAt, DuskAt, light)),
        <= GoldenAt => SkyKey.Lerp(Dusk, Golden, Smooth(DuskAt, GoldenAt, light)),
        _ => SkyKey.Lerp(Golden, Day, Smooth(GoldenAt, 1f, light)),
    };

    static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
