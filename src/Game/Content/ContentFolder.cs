namespace TrainGame.Game.Content;

/// <summary>
/// Where the game's shipped data lies: the level plans and the configuration, in a folder named
/// "content" beside the executable unless the command line points elsewhere. Chosen once at
/// start-up, before the first world is composed.
/// </summary>
public static class ContentFolder
{
    /// <summary>The content folder beside the program's own files.</summary>
    public static string BesideProgram => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder in use.</summary>
    public static string Root { get; private set; } = BesideProgram;

    /// <summary>The level plans, one "levelNN.json" per level.</summary>
    public static string Levels => Path.Combine(Root, "levels");

    /// <summary>The game's configuration file (web addresses, the rewarded video's key).</summary>
    public static string ConfigFile => Path.Combine(Root, "config", "game.json");

    /// <summary>Uses <paramref name="folder"/> from now on.</summary>
    public static void Use(string folder) => Root = Path.GetFullPath(folder);

    /// <summary>The files a folder must hold for the game to run, relative to it.</summary>
    public static IEnumerable<string> RequiredFiles()
    {
        yield return Path.Combine("config", "game.json");
        for (int n = 1; n <= State.SceneNames.LevelCount; n++) yield return Path.Combine("levels", $"level{n:00}.json");
    }

    /// <summary>The first required file missing from <paramref name="folder"/>, or null when all are there.</summary>
    public static string? FirstMissing(string folder) =>
        RequiredFiles().FirstOrDefault(file => !File.Exists(Path.Combine(folder, file)));
}
