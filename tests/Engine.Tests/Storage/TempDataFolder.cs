using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

/// <summary>A fresh data folder under the system's temp folder, removed after the test.</summary>
sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "traingame-storage-" + Guid.NewGuid().ToString("N"));
        Folder = new DataFolder(Path.Combine(Root, "data"));
    }

    /// <summary>Parent of <see cref="Folder"/>, created on demand like a real data home.</summary>
    public string Root { get; }
    public DataFolder Folder { get; }
    public Log Log { get; } = new();

    public string StorePath => Folder.PathOf(PreferenceStore.FileName);

    public PreferenceStore OpenStore() => new(Folder, Log);

    /// <summary>Files of the data folder by name, sorted.</summary>
    public string[] FileNames() => Directory.Exists(Folder.Path)
        ? Directory.GetFiles(Folder.Path).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray()
        : [];

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
