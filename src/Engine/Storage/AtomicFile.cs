using System.Text;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Storage;

/// <summary>
/// A whole-text file that is replaced atomically and keeps one backup: a write goes to
/// "<c>x.tmp</c>", is flushed to the disk, and is then renamed over "<c>x</c>" while the previous
/// "<c>x</c>" becomes "<c>x.bak</c>". A crash at any moment leaves either the old or the new file
/// whole. Reading tries "<c>x</c>", then "<c>x.bak</c>", then gives nothing; a copy that the
/// caller's parser rejects is renamed aside, never deleted, so a player's data can still be rescued
/// by hand.
/// </summary>
public sealed class AtomicFile
{
    // Reading refuses bytes that are not UTF-8 so a damaged file cannot pass as text with
    // replacement characters in it.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    readonly Log log;

    public AtomicFile(string path, Log log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
    }

    /// <summary>Absolute path of the main copy.</summary>
    public string Path { get; }

    public string BackupPath => Path + ".bak";

    /// <summary>Where a write is prepared; it is never read.</summary>
    public string TempPath => Path + ".tmp";

    string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>Replaces the file's content with <paramref name="text"/> (UTF-8, no byte-order
    /// mark), creating the folder if needed. Returns once the new content is on the disk.</summary>
    public void Write(string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Utf8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        // File.Replace needs an existing destination; it links the old copy to the backup and
        // then renames the new one into place.
        if (File.Exists(Path)) File.Replace(TempPath, Path, BackupPath);
        else File.Move(TempPath, Path, overwrite: true);
    }

    /// <summary>
    /// Reads the newest good copy: the main file, else the backup, else null. A leftover
    /// "<c>x.tmp</c>" from an interrupted write is removed first. <paramref name="parse"/> decides
    /// what is damaged: it returns null or throws for content it cannot use. A damaged copy is
    /// renamed to "<c>x.damaged-TIME</c>" with one log line.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        RemoveStaleTemp();
        // A folder in the file's place is not damage to set aside: it is left as it is, and
        // saving fails (and says so) until someone moves it.
        if (Directory.Exists(Path)) log.Error($"storage: {FileName} is a folder, not a file; it is left alone and nothing can be saved in its place");
        bool hadMain = File.Exists(Path);
        if (hadMain && TryLoad(Path, parse) is { } fromMain) return fromMain;
        if (!File.Exists(BackupPath))
        {
            if (hadMain) log.Error($"storage: {FileName} has no backup; starting empty");
            return null;
        }
        if (TryLoad(BackupPath, parse) is { } fromBackup)
        {
            log.Warning($"storage: {FileName} read from its backup {FileName}.bak");
            return fromBackup;
        }
        log.Error(hadMain
            ? $"storage: {FileName} and its backup are both damaged; starting empty"
            : $"storage: {FileName} is missing and its backup is damaged; starting empty");
        return null;
    }

    /// <summary>Removes the main copy, the backup and any unfinished write, so nothing of the
    /// file can come back through the backup.</summary>
    public void Delete()
    {
        File.Delete(Path);
        File.Delete(BackupPath);
        File.Delete(TempPath);
    }

    T? TryLoad<T>(string path, Func<string, T?> parse) where T : class
    {
        string text;
        try { text = File.ReadAllText(path, StrictUtf8); }
        catch (DecoderFallbackException) { SetAside(path, "not UTF-8 text"); return null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: the file may be fine once the cause is fixed, so it stays.
            log.Error($"storage: could not read {path}: {ex.Message}");
            return null;
        }

        string reason = "content not understood";
        T? value = null;
        try { value = parse(text); }
        catch (Exception ex) { reason = ex.Message; }
        if (value is null) SetAside(path, text.Length == 0 ? "empty" : reason);
        return value;
    }

    void SetAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            log.Error($"storage: {System.IO.Path.GetFileName(path)} is damaged ({reason}); kept as {System.IO.Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"storage: {System.IO.Path.GetFileName(path)} is damaged ({reason}) and could not be set aside: {ex.Message}");
        }
    }

    void RemoveStaleTemp()
    {
        if (!File.Exists(TempPath)) return;
        try
        {
            File.Delete(TempPath);
            log.Info($"storage: removed {FileName}.tmp left by an interrupted save");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"storage: could not remove {TempPath}: {ex.Message}");
        }
    }
}
