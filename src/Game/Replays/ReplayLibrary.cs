using System.Globalization;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Storage;

namespace TrainGame.Game.Replays;

/// <summary>
/// The data folder's <c>replays/</c>: one recording per level run, named by level and time
/// (<c>Level4-20261225T230102123Z.rec</c>, so names sort by age), the newest
/// <see cref="KeptPerLevel"/> of each level kept. Files are written whole (a temporary file moved
/// into place), so a crash leaves no torn replay. A failing disk is logged and costs only the replay.
/// </summary>
public sealed class ReplayLibrary(DataFolder data, Log log)
{
    public const int KeptPerLevel = 10;
    public const string FolderName = "replays";
    const string Extension = ".rec";

    public string Folder => Path.Combine(data.Path, FolderName);

    /// <summary>Writes one run and drops the oldest of its level beyond the ten kept; returns
    /// the file's path, or null when it could not be written.</summary>
    public string? Save(string level, DateTime utc, RecordingHeader header, IReadOnlyList<string> frameLines)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string path = FreeName(level, utc), temp = path + ".tmp";
            using (var writer = new StreamWriter(temp, append: false) { NewLine = "\n" })
            {
                writer.WriteLine(InputRecording.Header);
                foreach (var line in header.Lines()) writer.WriteLine(line);
                foreach (var line in frameLines) writer.WriteLine(line);
                writer.Flush();
                ((FileStream)writer.BaseStream).Flush(flushToDisk: true);
            }
            File.Move(temp, path);
            Prune(level);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"replays: could not keep the run of {level}: {e.Message}");
            return null;
        }
    }

    /// <summary>The kept runs of <paramref name="level"/>, newest first.</summary>
    public IReadOnlyList<string> RunsOf(string level) =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, level + "-*" + Extension).OrderDescending(StringComparer.Ordinal).ToList()
            : [];

    string FreeName(string level, DateTime utc)
    {
        string stem = Path.Combine(Folder, level + "-" + utc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture));
        string path = stem + Extension;
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}{Extension}";
        return path;
    }

    void Prune(string level)
    {
        foreach (var old in RunsOf(level).Skip(KeptPerLevel))
        {
            try { File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"replays: could not remove {old}: {e.Message}"); }
        }
    }

}
