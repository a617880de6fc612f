using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;

namespace TrainGame.Game.Records;

/// <summary>
/// The player's records per level, in records.json beside the progress store (not in it: the
/// store's keys stay the game's own). Read once; each completion that changes a record writes the
/// whole file at once, atomically with one backup; a damaged file is set aside and its backup (or
/// an empty book) used, as for the other files. A replay never reaches it.
/// </summary>
public sealed class RecordBook : WorldSystem
{
    public const string FileName = "records.json";

    readonly DataFiles files;
    readonly Log log;
    readonly RecordsFile book;

    public RecordBook(DataFolder folder, Log log)
    {
        files = new DataFiles(folder, log);
        this.log = log;
        book = Read();
    }

    /// <summary>The world's record book, made beside its progress store the first time.</summary>
    public static RecordBook Of(World world)
    {
        if (world.GetSystem<RecordBook>() is { } records) return records;
        var progress = world.RequireSystem<PreferenceStore>();
        return world.AddSystem(new RecordBook(new DataFolder(Path.GetDirectoryName(progress.FilePath)), world.Log));
    }

    public string FilePath => files.PathOf(FileName);

    /// <summary>The record of <paramref name="level"/>, or null before its first completion.</summary>
    public LevelRecord? Of(string level) => book.levels.GetValueOrDefault(level);

    /// <summary>Counts a completion of <paramref name="level"/> with <paramref name="timeLeft"/> of its
    /// <paramref name="clock"/> seconds left, <paramref name="coins"/> paid, clean or not; keeps the
    /// best of each and says which fell.</summary>
    public NewRecords Complete(string level, int timeLeft, int clock, int coins, bool clean)
    {
        var record = Of(level);
        NewRecords fallen;
        if (record is null)
        {
            record = new LevelRecord { bestTimeLeft = timeLeft, clock = clock, mostCoins = coins, clean = clean };
            book.levels[level] = record;
            fallen = default;
        }
        else
        {
            fallen = new NewRecords(timeLeft > record.bestTimeLeft, coins > record.mostCoins, clean && !record.clean);
            if (fallen.Time) (record.bestTimeLeft, record.clock) = (timeLeft, clock);
            if (fallen.Coins) record.mostCoins = coins;
            record.clean |= clean;
        }
        record.finished++;
        Save();
        return fallen;
    }

    RecordsFile Read()
    {
        if (!files.Exists(FileName) && !files.Exists(FileName + ".bak")) return new RecordsFile();
        var read = files.ReadRecord<RecordsFile>(FileName, IsWhole);
        if (read is not null) return read;
        log.Warning($"records: {FileName} could not be read; starting a new record book");
        return new RecordsFile();
    }

    static bool IsWhole(RecordsFile file) =>
        file is { version: 1, levels: not null }
        && file.levels.Values.All(r => r is { finished: >= 0, bestTimeLeft: >= 0, clock: >= 0, mostCoins: >= 0 });

    void Save()
    {
        try { files.WriteRecord(FileName, book); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"records: could not save {FilePath}: {e.Message}");
        }
    }
}
