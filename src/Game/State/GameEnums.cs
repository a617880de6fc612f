namespace TrainGame.Game.State;

/// <summary>
/// Cross-scene state of one run and the names of the stored keys. Initialised once per process
/// and never reset, so it carries the unlocked level and the chosen locomotive across scene loads.
/// </summary>
public static class GameEnums
{
    /// <summary>Key of the coin balance.</summary>
    public static string TotalCoins = "TotalCoins";

    /// <summary>Key written once on first start: the first locomotive is owned.</summary>
    public static string Train1 = "Train1";

    /// <summary>Highest unlocked level, 1 to 20 (21 once the last level is completed).</summary>
    public static int iCurrentLevel = 1;

    /// <summary>Build index of the level scene that started last.</summary>
    public static int CurrentLevelSelected;

    /// <summary>Copy of <see cref="iCurrentLevel"/> as last persisted; the map cards compare the two.</summary>
    public static int itotalLevelUnlocked = 1;

    /// <summary>Index 0 to 8 of the locomotive chosen in the garage.</summary>
    public static int i_CurrentTrainSelected;

    /// <summary>Levels left to play; lowered by the home button of the completion pop-up.</summary>
    public static int ItotalLevelsRemaining = 9;

    /// <summary>Puts the run state back to a fresh process (tests, a new profile).</summary>
    public static void ResetForNewRun()
    {
        iCurrentLevel = 1;
        CurrentLevelSelected = 0;
        itotalLevelUnlocked = 1;
        i_CurrentTrainSelected = 0;
        ItotalLevelsRemaining = 9;
    }
}
