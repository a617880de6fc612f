/*
 * Checks DataFiles, which reads and writes whole files by name, against a real folder that is
 * fresh for each test and removed by Dispose. One test takes text through writing, replacing,
 * reading and deleting, another offers names that must be refused, and the last writes a record
 * twice and then damages the newer copy. Files() builds a new instance over the same folder, so
 * only the disk joins one instance to the next.
 */
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

public sealed class DataFilesTests : IDisposable
{
    readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    DataFiles Files() => new(temp.Folder, temp.Log);

    sealed class Settings
    {
        public int volume;
        public bool fullscreen;
    }

    [Fact]
    public void WholeTextFilesCanBeWrittenReadAndDeleted()
    {
        var files = Files();
        Assert.False(files.Exists("player.json"));

        files.WriteAllText("player.json", "first");
        files.WriteAllText("player.json", "second é");

        Assert.True(files.Exists("player.json"));
        Assert.Equal("second é", files.ReadAllText("player.json"));
        Assert.Equal(Path.Combine(temp.Folder.Path, "player.json"), files.PathOf("player.json"));

        files.Delete("player.json");
        Assert.False(files.Exists("player.json"));
        Assert.Empty(temp.FileNames());
        Assert.Null(files.ReadRecord<Settings>("player.json"));
        // The name is already gone, so this passes only if deleting an absent file doesn't throw.
        files.Delete("player.json");
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("..")]
    [InlineData("")]
    public void OnlyPlainFileNamesAreAccepted(string name)
    {
        Assert.ThrowsAny<ArgumentException>(() => Files().WriteAllText(name, "x"));
        // Even the parent folder is missing: the name is refused before anything is created on
        // disk.
        Assert.False(Directory.Exists(temp.Root));
    }

    [Fact]
    public void RecordFallsBackToItsBackupWhenTheMainCopyIsDamaged()
    {
        var files = Files();
        files.WriteRecord("settings.json", new Settings { volume = 7 });
        files.WriteRecord("settings.json", new Settings { volume = 9, fullscreen = true });
        Assert.Equal(9, files.ReadRecord<Settings>("settings.json")!.volume);

        // Cut off in the middle of the object, so the main copy can't be parsed and the read must
        // come from the first write, volume 7.
        File.WriteAllText(files.PathOf("settings.json"), "{\"volume\":");

        var recovered = files.ReadRecord<Settings>("settings.json");
        Assert.NotNull(recovered);
        Assert.Equal(7, recovered.volume);
        Assert.False(recovered.fullscreen);
        Assert.True(temp.Log.Contains("settings.json is damaged"));
    }
}
