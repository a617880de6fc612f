namespace TrainGame.Game.State;

/// <summary>The scenes of the build and their build indexes: the menu first, level N at index N,
/// then the garage and the level map.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    public const string Upgrade = "Upgrade";
    public const string LevelSelection = "LevelSelection";
    public const string Sandbox = "Sandbox";
    public const int LevelCount = 20;
    public const int UpgradeIndex = LevelCount + 1;
    public const int LevelSelectionIndex = LevelCount + 2;
    public const int SandboxIndex = LevelCount + 3;

    public static string Level(int number) => $"Level{number}";

    /// <summary>
    /// The per-level name test: true when <paramref name="sceneName"/> contains
    /// <paramref name="fragment"/>, and for a one-digit level such as "Level9" also when it
    /// contains the teen level "Level19". Levels 10 to 19 repeat the scripted scenery of the
    /// level with their last digit (the tractor of "Level6" runs in "Level16", the gates of
    /// "Level9" open in "Level19"), so the rules written for one serve both.
    /// </summary>
    public static bool NameHas(string sceneName, string fragment)
    {
        if (sceneName.Contains(fragment, StringComparison.Ordinal)) return true;
        bool oneDigitLevel = fragment.Length == 6 && fragment.StartsWith("Level", StringComparison.Ordinal) && char.IsAsciiDigit(fragment[5]);
        return oneDigitLevel && sceneName.Contains("Level1" + fragment[5], StringComparison.Ordinal);
    }

    /// <summary>True for "Level1" to "Level20" and their variants such as "Level7a".</summary>
    public static bool IsLevel(string sceneName) => sceneName.StartsWith("Level", StringComparison.Ordinal) && sceneName != LevelSelection;
}
