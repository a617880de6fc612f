using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Storage;

/// <summary>
/// The player's progress and settings: typed int, float and string values under string keys,
/// kept in one file of the data folder. An absent key reads 0, 0f or ""; a key holds one type at a
/// time and reading it as another type gives that type's default. Every change is written at the
/// end of the frame in which it was made (and at once by <see cref="Save"/>), atomically and with
/// one backup, so a value is never lost once its frame has ended; nothing is written while nothing
/// changes. Used from the main loop only.
/// </summary>
public sealed class PreferenceStore : WorldSystem
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "preferences.json";

    readonly Dictionary<string, PreferenceValue> values;
    readonly AtomicFile file;
    readonly Log log;
    bool lastWriteFailed;
    (Dictionary<string, PreferenceValue> Values, bool Changed)? held;

    /// <summary>Opens the store in <paramref name="folder"/>, reading what an earlier run saved.</summary>
    public PreferenceStore(DataFolder folder, Log log) : this(folder.PathOf(FileName), log) { }

    /// <summary>Opens the store kept in the file <paramref name="filePath"/>.</summary>
    public PreferenceStore(string filePath, Log log)
    {
        this.log = log;
        file = new AtomicFile(filePath, log);
        values = file.Read(PreferenceFile.Parse) ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Absolute path of the store's main file.</summary>
    public string FilePath => file.Path;

    /// <summary>True while some change has not been written to the file yet.</summary>
    public bool Changed { get; private set; }

    /// <summary>Why changes are not reaching the disk (the last write's error, or what the start
    /// found wrong with the folder), or null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Records that the folder was found unwritable before anything was saved, so the
    /// player can be told at once; the next write that succeeds clears it.</summary>
    public void NoteUnwritable(string problem) => SaveProblem = problem;

    /// <summary>Number of times the file was written since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Every key present, in ordinal order.</summary>
    public IReadOnlyList<string> Keys => values.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>Every key with its typed value, in ordinal order of the keys.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new SortedDictionary<string, PreferenceValue>(values, StringComparer.Ordinal);

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v.AsInt : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) ? v.AsFloat : 0f;
    public string GetString(string key) => values.TryGetValue(key, out var v) ? v.AsString : "";

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed = true;
    }

    /// <summary>True while the store is held: changes stay in memory and nothing is written.</summary>
    public bool IsHeld => held is not null;

    /// <summary>Holds the store: from now until <see cref="Release"/> the game may change values as
    /// it likes (a replay paying its coins again) and nothing reaches the file; the release puts
    /// back every value as it was here. Saves first, so the file is whole and current.</summary>
    public void Hold()
    {
        if (held is not null) throw new InvalidOperationException("the store is already held");
        Save();
        held = (new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal), Changed);
    }

    /// <summary>Replaces every value with <paramref name="replacement"/> while held (a replay starts
    /// from the profile its run started from).</summary>
    public void ReplaceAllWhileHeld(IReadOnlyDictionary<string, PreferenceValue> replacement)
    {
        if (held is null) throw new InvalidOperationException("only a held store can be replaced whole");
        values.Clear();
        foreach (var (key, value) in replacement) values[key] = value;
    }

    /// <summary>Ends a hold: every value is back as it was when the hold began.</summary>
    public void Release()
    {
        if (held is not { } before) return;
        values.Clear();
        foreach (var (key, value) in before.Values) values[key] = value;
        Changed = before.Changed;
        held = null;
    }

    /// <summary>Writes the file now if anything changed since the last write (never while held).</summary>
    public void Save()
    {
        if (!Changed || held is not null) return;
        try { file.Write(PreferenceFile.Format(values)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The change stays pending and the next frame's end tries again; one line per
            // failure streak keeps a full disk from flooding the log.
            if (!lastWriteFailed) log.Error($"storage: could not save {FilePath}: {ex.Message}; retrying at each frame's end");
            lastWriteFailed = true;
            SaveProblem = ex.Message;
            return;
        }
        Changed = false;
        WriteCount++;
        if (lastWriteFailed) log.Info($"storage: saved {FilePath} again");
        lastWriteFailed = false;
        SaveProblem = null;
    }

    protected internal override void EndFrame() => Save();

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The game rewrites some keys every frame with the value they already hold; that must not
        // cost a disk write.
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Changed = true;
    }
}
