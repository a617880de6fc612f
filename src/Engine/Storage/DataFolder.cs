namespace TrainGame.Engine.Storage;

/// <summary>
/// The per-user folder that holds the game's progress and its other files: the folder given on
/// the command line, or else "TrainGame" in the user's data home ($XDG_DATA_HOME, else
/// ~/.local/share on Linux; the local application data folder elsewhere). The folder itself is
/// created only when a file is first written, so a run that only reads leaves no trace.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Name of the game's folder inside the user's data home.</summary>
    public const string AppFolderName = "TrainGame";

    /// <param name="overridePath">The folder to use instead of the default (the program's
    /// <c>--data-dir</c>); relative paths are taken from the current directory.</param>
    public DataFolder(string? overridePath = null)
    {
        Path = string.IsNullOrWhiteSpace(overridePath)
            ? System.IO.Path.Combine(UserDataHome(), AppFolderName)
            : System.IO.Path.GetFullPath(overridePath);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>Absolute path of <paramref name="fileName"/> in the folder. Only plain file names
    /// are accepted, so no caller can reach outside the folder.</summary>
    public string PathOf(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    static string UserDataHome()
    {
        // Without Create the runtime answers "" when the data home does not exist yet (a fresh
        // account), which would put the files in the current directory.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (home.Length == 0)
            throw new InvalidOperationException("no per-user data folder could be found; pass --data-dir DIR");
        return home;
    }
}
