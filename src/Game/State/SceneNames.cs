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

    /// <summary>True for "Level1" to "Level20" and their variants such as "Level7a".</summary>
    public static bool IsLevel(string sceneName) => sceneName.StartsWith("Level", StringComparison.Ordinal) && sceneName != LevelSelection;
}
