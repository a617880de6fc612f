/*
 * Checks that the record book keeps each level's best results on disk and survives a damaged file.
 * Open builds a new book on the same folder for each call, so whatever a later call sees must have
 * been saved by an earlier one.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game.Records;
using TrainGame.Game.Tests.Smoke;

namespace TrainGame.Game.Tests.Records;

public sealed class RecordBookTests
{
    static RecordBook Open(TempFolder folder, Log? log = null) => new(new DataFolder(folder.Path), log ?? new Log());

    [Fact]
    public void Records_keep_the_best_of_each_kind_across_runs_and_say_which_fell()
    {
        using var folder = new TempFolder();
        // A first finish has nothing to beat, so it reports no new record though its values are
        // kept.
        Assert.False(Open(folder).Complete("Level3", timeLeft: 40, clock: 190, coins: 900, clean: false).Any);

        var second = Open(folder).Complete("Level3", timeLeft: 75, clock: 190, coins: 850, clean: true);
        var third = Open(folder).Complete("Level3", timeLeft: 60, clock: 190, coins: 1200, clean: false);

        Assert.Equal(new NewRecords(Time: true, Coins: false, Clean: true), second);
        Assert.Equal("NEW RECORD: most time left, first clean run", second.Text());
        Assert.Equal(new NewRecords(Time: false, Coins: true, Clean: false), third);
        var record = Open(folder).Of("Level3")!;
        // The bests come from different runs: 75 from the second and 1200 from the third. Clean
        // stays true although the third run was not clean.
        Assert.Equal((3, 75, 1200, true, true), (record.finished, record.bestTimeLeft, record.mostCoins, record.clean, record.IsFast));
        Assert.Null(Open(folder).Of("Level4"));
        Assert.False(File.Exists(folder.File("preferences.json")), "records must not touch the progress store");
    }

    /// <summary>
    /// Text that does not parse, a version other than 1, and a negative count all make the book
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"version\":2,\"levels\":{}}")]
    [InlineData("{\"version\":1,\"levels\":{\"Level3\":{\"finished\":-4}}}")]
    public void A_damaged_book_is_set_aside_and_its_backup_read(string damage)
    {
        using var folder = new TempFolder();
        Open(folder).Complete("Level2", 47, 150, 1058, clean: true);
        // The second save leaves the book as it was before it, with Level2 alone, as the backup.
        // That is why Level5 is missing below.
        Open(folder).Complete("Level5", 10, 200, 700, clean: false);
        File.WriteAllText(folder.File(RecordBook.FileName), damage);

        var log = new Log();
        var book = Open(folder, log);

        Assert.Equal(1058, book.Of("Level2")!.mostCoins);
        Assert.Null(book.Of("Level5"));
        Assert.Contains(Directory.GetFiles(folder.Path), p => Path.GetFileName(p).StartsWith(RecordBook.FileName + ".damaged-", StringComparison.Ordinal));
    }
}
