/*
 * Copies the game's static level values and three profile values into an immutable record and
 * back, so a replay can begin where the recorded run began. RunStart takes the copy with Capture,
 * stores it as one header field through Format, and later restores it with Parse and Apply.
 */
using System.Globalization;
using TrainGame.Game.State;

namespace TrainGame.Game.Replays;

/// <summary>The game's run-wide state that a level reads: the unlocked level, the chosen
/// locomotive, the levels left, and the profile's coins, experience and game-over flag.</summary>
public sealed record RunState(int UnlockedLevel, int LevelSelected, int LevelsUnlockedShown, int Locomotive, int LevelsRemaining,
    bool GameOver, int Coins, float Experience)
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static RunState Capture()
    {
        var profile = GameManager.instance;
        return new(GameEnums.iCurrentLevel, GameEnums.CurrentLevelSelected, GameEnums.itotalLevelUnlocked, GameEnums.i_CurrentTrainSelected,
            GameEnums.ItotalLevelsRemaining, profile?.isGameOver ?? false, profile?.totalCoins ?? 0, profile?.GmXp ?? 0f);
    }

    public void Apply()
    {
        GameEnums.iCurrentLevel = UnlockedLevel;
        GameEnums.CurrentLevelSelected = LevelSelected;
        GameEnums.itotalLevelUnlocked = LevelsUnlockedShown;
        GameEnums.i_CurrentTrainSelected = Locomotive;
        GameEnums.ItotalLevelsRemaining = LevelsRemaining;
        // With no GameManager the level choices above are still restored and the three profile
        // values are dropped.
        if (GameManager.instance is not { } profile) return;
        profile.isGameOver = GameOver;
        profile.totalCoins = Coins;
        profile.GmXp = Experience;
    }

    public string Format() => string.Join(' ', UnlockedLevel, LevelSelected, LevelsUnlockedShown, Locomotive, LevelsRemaining,
        GameOver ? 1 : 0, Coins, Experience.ToString("R", Invariant));

    /// <summary>
    /// Reads the eight parts in the order Format writes them. Any other count gives null; a part
    /// that is not a number throws, which RunStart.ReadFrom turns into null.
    /// </summary>
    public static RunState? Parse(string text)
    {
        var p = text.Split(' ');
        if (p.Length != 8) return null;
        int I(int i) => int.Parse(p[i], Invariant);
        return new(I(0), I(1), I(2), I(3), I(4), I(5) != 0, I(6), float.Parse(p[7], Invariant));
    }
}
