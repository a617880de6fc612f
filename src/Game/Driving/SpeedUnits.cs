using TrainGame.Engine.UI;
using TrainGame.Game.Settings;

namespace TrainGame.Game.Driving;

/// <summary>
/// Speeds as the player reads them. The game's rules, limits and readout all count whole km/h;
/// a player who drives in miles sees the same speeds converted for the readout and the limit
/// caption, and nothing else changes.
/// </summary>
public static class SpeedUnits
{
    public const float MilesPerKilometre = 0.621371f;

    /// <summary>The speed readout's text for <paramref name="kmh"/>.</summary>
    public static string Readout(int kmh, SpeedUnit unit) => unit == SpeedUnit.Mph ? MphReadouts[ToMph(kmh)] : KmhReadouts[kmh];

    // The readout changes whenever the speed does: each speed's text is made once, the ones up to
    // the train's top speed before the first is shown.
    static readonly NumberTexts KmhReadouts = Prepared(kmh => $"{kmh}<size=12> Kmph </size>", TopReadoutKmh),
        MphReadouts = Prepared(mph => $"{mph}<size=12> mph </size>", ToMph(TopReadoutKmh));

    /// <summary>Above the fastest the wheels' cap lets the train run, in km/h.</summary>
    const int TopReadoutKmh = 200;

    static NumberTexts Prepared(Func<int, string> format, int last)
    {
        var texts = new NumberTexts(format);
        texts.Prepare(0, last);
        return texts;
    }

    /// <summary>The caption under a limit sign of <paramref name="kmh"/>.</summary>
    public static string LimitCaption(int kmh, SpeedUnit unit) => unit == SpeedUnit.Mph ? $"LIMIT = {ToMph(kmh)} MPH" : "LIMIT KM/H";

    public static int ToMph(int kmh) => (int)MathF.Round(kmh * MilesPerKilometre);

    /// <summary>A readout's text back in whole km/h (what a driver makes of it), whatever its unit.</summary>
    public static int KmhOf(int shown, string text) =>
        text.Contains(" mph ", StringComparison.Ordinal) ? (int)MathF.Round(shown / MilesPerKilometre) : shown;
}
