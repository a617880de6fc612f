namespace TrainGame;

/// <summary>Where the player's progress and settings live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "TrainGame";

    /// <summary>The per-user data folder: $XDG_DATA_HOME/TrainGame or ~/.local/share/TrainGame on
    /// Linux, the local application data folder elsewhere.</summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}
