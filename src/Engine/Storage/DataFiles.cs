using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Storage;

/// <summary>
/// Whole-text files of the data folder, named by file name. Writes are atomic and keep one backup
/// (<see cref="AtomicFile"/>); a record read through <see cref="ReadRecord{T}"/> falls back to
/// that backup when the main copy is damaged.
/// </summary>
public sealed class DataFiles
{
    readonly DataFolder folder;
    readonly Log log;

    public DataFiles(DataFolder folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Absolute path of <paramref name="fileName"/>; only plain file names are accepted.</summary>
    public string PathOf(string fileName) => folder.PathOf(fileName);

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Removes the file together with its backup, so a later read cannot bring it back.</summary>
    public void Delete(string fileName) => FileOf(fileName).Delete();

    /// <summary>The file's text as UTF-8. Throws like <see cref="File.ReadAllText(string)"/>
    /// when it is missing or unreadable.</summary>
    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>Replaces the file's text atomically, creating the data folder if needed.</summary>
    public void WriteAllText(string fileName, string text) => FileOf(fileName).Write(text);

    /// <summary>The record in the file, from its backup when the main copy does not parse, or null
    /// when neither gives one.</summary>
    public T? ReadRecord<T>(string fileName) where T : class => FileOf(fileName).Read(JsonRecords.FromJson<T>);

    /// <summary>As <see cref="ReadRecord{T}(string)"/>, counting a record that parses but fails
    /// <paramref name="isWhole"/> as damaged too (set aside, the backup tried).</summary>
    public T? ReadRecord<T>(string fileName, Func<T, bool> isWhole) where T : class =>
        FileOf(fileName).Read(text => JsonRecords.FromJson<T>(text) is { } record && isWhole(record) ? record : null);

    /// <summary>Writes <paramref name="record"/> as indented JSON, atomically.</summary>
    public void WriteRecord(string fileName, object record) => WriteAllText(fileName, JsonRecords.ToJson(record));

    AtomicFile FileOf(string fileName) => new(PathOf(fileName), log);
}
