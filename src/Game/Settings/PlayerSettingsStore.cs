using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;

using TrainGame.Engine.UI;

namespace TrainGame.Game.Settings;

/// <summary>
/// The player's settings and their file, settings.json in the data folder beside the progress
/// store. Loaded once when the store is made (defaults when the file is absent; a damaged file is
/// set aside and its backup, else the defaults, used). A change is written at the end of its frame,
/// atomically with one backup; while a slider is dragged the writes come at most every
/// <see cref="SaveInterval"/> seconds, and the last value is written once the dragging stops. The volumes are handed to the world's audio system at the start of each frame;
/// the display and focus values are for the desktop host, which listens to <see cref="Changed"/>.
/// </summary>
public sealed class PlayerSettingsStore : WorldSystem
{
    public const string FileName = "settings.json";

    /// <summary>Shortest time between two writes of the file, in real seconds.</summary>
    public const double SaveInterval = 0.25;

    readonly DataFiles files;
    readonly Log log;
    bool unsaved;
    bool lastWriteFailed;
    double lastSave = double.NegativeInfinity;

    public PlayerSettingsStore(DataFolder folder, Log log)
    {
        files = new DataFiles(folder, log);
        this.log = log;
        Current = Read();
    }

    /// <summary>The settings in force.</summary>
    public PlayerSettings Current { get; private set; }

    /// <summary>Raised after a change was made and saved, with the new settings.</summary>
    public event Action<PlayerSettings>? Changed;

    /// <summary>Absolute path of the settings file.</summary>
    public string FilePath => files.PathOf(FileName);

    /// <summary>The world's settings store; made beside the progress store the first time.</summary>
    public static PlayerSettingsStore Of(World world)
    {
        if (world.GetSystem<PlayerSettingsStore>() is { } store) return store;
        var progress = world.RequireSystem<PreferenceStore>();
        var folder = new DataFolder(Path.GetDirectoryName(progress.FilePath));
        return world.AddSystem(new PlayerSettingsStore(folder, world.Log));
    }

    /// <summary>The settings in force in <paramref name="world"/>: its store's (made beside the
    /// progress store when there is one), else the defaults (a world built for a test).</summary>
    public static PlayerSettings CurrentIn(World world) =>
        world.GetSystem<PlayerSettingsStore>()?.Current ?? (world.GetSystem<PreferenceStore>() is null ? PlayerSettings.Defaults : Of(world).Current);

    /// <summary>True while a change has not been written yet.</summary>
    public bool HasUnsavedChanges => unsaved;

    /// <summary>Applies <paramref name="change"/> to the settings and brings the values into range;
    /// the file is written at the end of the frame. Nothing happens when the result equals the
    /// settings in force.</summary>
    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(Current).Normalized();
        if (next == Current) return;
        Current = next;
        unsaved = true;
        Changed?.Invoke(next);
    }

    /// <summary>Writes a pending change now (the program calls it before it exits).</summary>
    public void Flush()
    {
        if (unsaved) Save();
    }

    protected override void BeginFrame()
    {
        UiScaleSetting.Of(World).Scale = Current.UiScale;
        if (World.GetSystem<AudioSystem>() is not { } audio) return;
        audio.MasterVolume = Current.MasterVolume;
        audio.MusicVolume = Current.MusicVolume;
        audio.EffectsVolume = Current.EffectsVolume;
    }

    PlayerSettings Read()
    {
        if (!files.Exists(FileName) && !files.Exists(FileName + ".bak")) return PlayerSettings.Defaults;
        var read = files.ReadRecord<PlayerSettings>(FileName);
        if (read is null)
        {
            log.Warning($"settings: {FileName} could not be read; using the default settings");
            return PlayerSettings.Defaults;
        }
        // Each binding that could not be used was replaced by its default; say which, once.
        foreach (var problem in read.Controls?.Problems ?? [])
            log.Warning($"settings: {FileName}: {problem}");
        return read.Normalized();
    }

    protected override void EndFrame()
    {
        if (unsaved && World.Clock.UnscaledTime - lastSave >= SaveInterval) Save();
    }

    void Save()
    {
        lastSave = World?.Clock.UnscaledTime ?? 0;
        // A disk that refuses the write must not stop the game: the settings stay in force for
        // this run and the next frame's end tries again.
        try
        {
            files.WriteRecord(FileName, Current);
            unsaved = false;
            lastWriteFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed) log.Error($"settings: could not save {FilePath}: {ex.Message}; retrying");
            lastWriteFailed = true;
        }
    }
}
