namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// Finds a TrueType sans font on the player's system by file name, in the usual font folders,
/// preferring the names in the order given.
/// </summary>
static class FontLocator
{
    public static readonly string[] RegularNames =
        ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "OpenSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf"];

    public static readonly string[] BoldNames =
        ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "OpenSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf", "segoeuib.ttf"];

    /// <summary>The system's font folders that exist, most specific to the user first.</summary>
    public static IEnumerable<string> SystemFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] candidates =
        [
            Path.Combine(home, ".local", "share", "fonts"),
            Path.Combine(home, ".fonts"),
            "/usr/local/share/fonts",
            "/usr/share/fonts",
            Path.Combine(home, "Library", "Fonts"),
            "/Library/Fonts",
            "/System/Library/Fonts",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
        return candidates.Where(d => d.Length > 0 && Directory.Exists(d)).Distinct();
    }

    /// <summary>Path of the first of <paramref name="names"/> found under any of <paramref name="folders"/>
    /// (searched recursively), or null.</summary>
    public static string? Find(IEnumerable<string> folders, IReadOnlyList<string> names)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in folders)
        {
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 }); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            foreach (var file in files) found.TryAdd(Path.GetFileName(file), file);
        }
        foreach (var name in names)
            if (found.TryGetValue(name, out var path)) return path;
        return null;
    }
}
