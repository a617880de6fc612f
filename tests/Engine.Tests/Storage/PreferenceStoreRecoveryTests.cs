/*
 * Damages the files of a PreferenceStore and checks what the next opening makes of them. SaveTwice
 * leaves different amounts in the two copies, 2000 in the main file and 1000 in the backup, so the
 * amount read back tells which copy was used. Recovery runs while the store is being opened: it
 * falls back to the backup or starts empty, puts damaged files aside under a new name and logs
 * what it did. The last test covers a save that can't succeed and is tried again.
 */
using System.Text;
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    string BackupPath => temp.StorePath + ".bak";

    /// <summary>Two saves: the main file holds 2000 coins, its backup the 1000 before.</summary>
    void SaveTwice()
    {
        var store = temp.OpenStore();
        store.SetInt("TotalCoins", 1000);
        store.Save();
        store.SetInt("TotalCoins", 2000);
        store.Save();
    }

    /// <summary>
    /// Only the ".damaged-" marker is relied on, not the rest of the name.
    /// </summary>
    string[] DamagedCopies() => temp.FileNames().Where(n => n.Contains(".damaged-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void EachSaveKeepsThePreviousFileAsBackup()
    {
        SaveTwice();

        Assert.Equal([PreferenceStore.FileName, PreferenceStore.FileName + ".bak"], temp.FileNames());
        Assert.Contains("{\"int\":1000}", File.ReadAllText(BackupPath), StringComparison.Ordinal);
        Assert.Equal(2000, temp.OpenStore().GetInt("TotalCoins"));
    }

    [Fact]
    public void LeftoverTempFileIsIgnoredAndRemoved()
    {
        SaveTwice();
        // Looks like a save that stopped halfway. Its amount must not be used, and opening the
        // store clears the file away.
        File.WriteAllText(temp.StorePath + ".tmp", "{\"version\":1,\"values\":{\"TotalCoins\":{\"int\":99");

        var store = temp.OpenStore();

        Assert.Equal(2000, store.GetInt("TotalCoins"));
        Assert.False(File.Exists(temp.StorePath + ".tmp"));
    }

    /// <summary>
    /// Several cases are valid JSON and break a rule of the format instead: a version other than 1,
    /// no "values", an unknown kind, a fraction under "int", or two kinds for one key. 1e39 is
    /// beyond float.MaxValue, about 3.4e38.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "truncated", [] }, // filled in from the real file by the test
        { "empty", [] },
        { "garbage", Encoding.UTF8.GetBytes("\u0000\u0000\u0000 not json") },
        { "not UTF-8", [0x7B, 0xFF, 0xFE, 0x7D] },
        { "other version", Encoding.UTF8.GetBytes("{\"version\":2,\"values\":{}}") },
        { "no values", Encoding.UTF8.GetBytes("{\"version\":1}") },
        { "value of no kind", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"TotalCoins\":{\"long\":5}}}") },
        { "int that is a float", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"TotalCoins\":{\"int\":2.5}}}") },
        { "two kinds", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"TotalCoins\":{\"int\":1,\"string\":\"1\"}}}") },
        { "float out of range", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"XP\":{\"float\":1e39}}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void DamagedMainFileFallsBackToTheBackupAndIsKeptAside(string damage, byte[] content)
    {
        SaveTwice();
        byte[] good = File.ReadAllBytes(temp.StorePath);
        // Half of the real file lacks its closing braces, so it can't parse.
        if (damage == "truncated") content = good[..(good.Length / 2)];
        File.WriteAllBytes(temp.StorePath, content);

        var store = temp.OpenStore();

        Assert.Equal(1000, store.GetInt("TotalCoins"));
        Assert.True(temp.Log.Contains("from its backup"));
        // One file was put aside, and its bytes are the damaged ones unchanged, so the content can
        // still be examined.
        var aside = Assert.Single(DamagedCopies());
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(temp.Folder.Path, aside)));
        Assert.True(temp.Log.Contains(aside));
    }

    [Fact]
    public void SavingAfterAFallbackKeepsTheGoodBackup()
    {
        SaveTwice();
        File.WriteAllText(temp.StorePath, "{");
        var store = temp.OpenStore();

        store.SetInt("XP", 1);
        // A save normally makes the previous main file the backup. Here that file was damaged, so
        // the backup with 1000 has to stay as it was.
        store.Save();

        Assert.Equal(1000, new PreferenceStore(BackupPath, temp.Log).GetInt("TotalCoins"));
        var reopened = temp.OpenStore();
        Assert.Equal(1000, reopened.GetInt("TotalCoins"));
        Assert.Equal(1, reopened.GetInt("XP"));
    }

    [Fact]
    public void BothCopiesDamagedStartsEmptyAndKeepsBoth()
    {
        SaveTwice();
        File.WriteAllText(temp.StorePath, "{\"version\":1,");
        // An empty file counts as damaged, not as absent.
        File.WriteAllText(BackupPath, "");

        var store = temp.OpenStore();

        Assert.Empty(store.Keys);
        Assert.True(temp.Log.Contains("both damaged; starting empty"));
        Assert.Equal(2, DamagedCopies().Length);
        // The damaged files were moved, not copied, so neither old name is left.
        Assert.False(File.Exists(temp.StorePath));
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void DamagedMainWithoutBackupStartsEmptyAndLogs()
    {
        var store = temp.OpenStore();
        store.SetInt("TotalCoins", 1000);
        store.Save();
        // Stops inside the number: the readable 10 must not pass for the amount.
        File.WriteAllText(temp.StorePath, "{\"version\":1,\"values\":{\"TotalCoins\":{\"int\":10");

        var reopened = temp.OpenStore();

        Assert.Empty(reopened.Keys);
        Assert.True(temp.Log.Contains("has no backup; starting empty"));
        Assert.Single(DamagedCopies());
    }

    [Fact]
    public void AFolderInTheFilesPlaceIsLoggedLeftAloneAndSavingSaysItFails()
    {
        // Creates the data folder too, with a directory where the file should go.
        Directory.CreateDirectory(temp.StorePath);

        var store = temp.OpenStore();
        Assert.True(temp.Log.Contains("preferences.json is a folder, not a file"));
        // Opening reports the folder in the log only; SaveProblem speaks of saving.
        Assert.Null(store.SaveProblem);

        store.SetInt("TotalCoins", 1000);
        store.Save();

        // The failed save doesn't throw. The change stays pending, so a later Save can still write
        // it.
        Assert.True(store.Changed);
        Assert.NotNull(store.SaveProblem);
        Assert.True(Directory.Exists(temp.StorePath));

        // With the obstacle gone, the same store writes the pending change and clears SaveProblem.
        Directory.Delete(temp.StorePath);
        store.Save();
        Assert.False(store.Changed);
        Assert.Null(store.SaveProblem);
    }
}
