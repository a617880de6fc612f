using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;

namespace TrainGame.Game.State;

/// <summary>
/// Brings a hand-edited profile back into range as it loads: a negative coin balance becomes 0,
/// experience that is not a finite number becomes 0, and an empty owned-locomotives list becomes
/// the first start's (the first locomotive owned). Keys keep their names and types; what was
/// mended is said in one log line, so the player can tell why the numbers changed.
/// </summary>
public static class ProfileRepair
{
    public const string XpKey = "XP";

    public static void Apply(PreferenceStore prefs, Log log)
    {
        var mended = new List<string>();
        int coins = prefs.GetInt(GameEnums.TotalCoins);
        if (coins < 0)
        {
            prefs.SetInt(GameEnums.TotalCoins, 0);
            mended.Add($"{GameEnums.TotalCoins} {coins} -> 0");
        }
        float xp = prefs.GetFloat(XpKey);
        if (!float.IsFinite(xp))
        {
            prefs.SetFloat(XpKey, 0f);
            mended.Add($"{XpKey} {xp} -> 0");
        }
        if (prefs.HasKey(OwnedTrains.Key) && prefs.GetString(OwnedTrains.Key).Trim().Length == 0)
        {
            string first = OwnedTrains.Join(OwnedTrains.FirstStart(GameManager.LocomotiveCount));
            prefs.SetString(OwnedTrains.Key, first);
            mended.Add($"{OwnedTrains.Key} empty -> {first}");
        }
        if (mended.Count > 0) log.Warning($"profile: out-of-range values mended: {string.Join(", ", mended)}");
    }
}
