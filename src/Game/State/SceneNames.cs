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

    /// <summary>What the player calls a scene, for the loading card: "Level 5", "Garage", "Map".</summary>
    public static string DisplayName(string sceneName) => sceneName switch
    {
        Upgrade => "Garage",
        LevelSelection => "Map",
        _ when IsLevel(sceneName) && sceneName.Length > 5 => $"Level {sceneName[5..]}",
        _ => sceneName,
    };

    /// <summary>
    /// The per-level name test: true when <paramref name="sceneName"/> contains
    /// <paramref name="fragment"/> ("Level1" holds in "Level10" to "Level19", "Level7" in
    /// "Level7a"), and also for the two teen levels that repeat an earlier level's scripted scenery:
    /// "Level19" holds the animals and gates of "Level9", "Level16" the tractor of "Level6".
    /// </summary>
    public static bool NameHas(string sceneName, string fragment) =>
        sceneName.Contains(fragment, StringComparison.Ordinal)
        || (fragment == "Level9" && sceneName == "Level19")
        || (fragment == "Level6" && sceneName == "Level16");

    /// <summary>Build index of the first of the player's own lines; each next one takes the next.</summary>
    public const int FirstPlayerLineIndex = SandboxIndex + 1;

    const string PlayerLinePrefix = "Line-";

    /// <summary>The scene of the player's plan in <paramref name="fileStem"/>.json: "Line-" and the
    /// stem's letters, digits, '-' and '_' (so the name also serves in file names).</summary>
    public static string PlayerLine(string fileStem) =>
        PlayerLinePrefix + new string([.. fileStem.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_')]);

    public static bool IsPlayerLine(string sceneName) => sceneName.StartsWith(PlayerLinePrefix, StringComparison.Ordinal);

    /// <summary>True for "Level1" to "Level20", their variants such as "Level7a", and the player's own lines.</summary>
    public static bool IsLevel(string sceneName) =>
        (sceneName.StartsWith("Level", StringComparison.Ordinal) && sceneName != LevelSelection) || IsPlayerLine(sceneName);
}
