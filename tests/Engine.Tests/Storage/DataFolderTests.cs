/*
 * Checks which path DataFolder settles on, and that neither it nor a PreferenceStore opened on it
 * creates the folder before something is saved. The default path is read from XDG_DATA_HOME, while
 * an override is taken as given.
 */
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

/// <summary>Changes the process's environment, so it runs apart from the other tests.</summary>
[CollectionDefinition(nameof(DataFolderTests), DisableParallelization = true)]
public sealed class DataFolderCollection;

[Collection(nameof(DataFolderTests))]
public sealed class DataFolderTests : IDisposable
{
    readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void DefaultIsTheGamesFolderInTheXdgDataHomeAndIsCreatedOnlyByAWrite()
    {
        string home = Path.Combine(temp.Root, "xdg");
        // Null if the variable was unset; passing null back in the finally block then removes it
        // again.
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
        try
        {
            var folder = new DataFolder();
            Assert.Equal(Path.Combine(home, "TrainGame"), folder.Path);

            var store = new PreferenceStore(folder, temp.Log);
            // Opening the store only looks for files; the folder appears with the Save below.
            Assert.False(Directory.Exists(folder.Path));

            store.SetInt("Init", 1);
            store.Save();
            Assert.True(File.Exists(Path.Combine(home, "TrainGame", PreferenceStore.FileName)));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved); }
    }

    [Fact]
    public void OverrideIsUsedAsGivenAndMadeAbsolute()
    {
        Assert.Equal(Path.Combine(temp.Root, "mine"), new DataFolder(Path.Combine(temp.Root, "mine")).Path);
        // A relative override is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("rel-data"), new DataFolder("rel-data").Path);
        Assert.False(Directory.Exists("rel-data"));
    }
}
