/*
 * Drives PlayerSettingsStore through real files in a temporary folder, then through the settings
 * pop-up of a running menu. The usual path is Open, Change, then a world frame or Flush to write
 * the file, and a second Open on the same folder to stand for the next run of the game. Since both
 * stores share only the folder, whatever the second one reports must have come from disk. Other
 * tests plant damaged or out-of-range files before the first Open, because the store reads its
 * file when it is constructed.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so no settings file carries over. The folder isn't
    /// created here, which is why tests that plant a file call CreateDirectory first and Dispose
    /// checks that it exists.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "traingame-settings-" + Guid.NewGuid().ToString("N"));
    readonly Log log = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    (World World, PlayerSettingsStore Store) Open()
    {
        var world = new World(log);
        var store = world.AddSystem(new PlayerSettingsStore(new Engine.Storage.DataFolder(folder), log));
        return (world, store);
    }

    string SettingsFile => Path.Combine(folder, PlayerSettingsStore.FileName);

    [Fact]
    public void Changes_are_saved_at_the_end_of_the_frame_and_read_back_by_the_next_run()
    {
        var (world, store) = Open();
        Assert.Equal(PlayerSettings.Defaults, store.Current);
        store.Change(s => s with { MasterVolume = 0.3f, Fullscreen = true, ResolutionWidth = 1920, ResolutionHeight = 1080, UiScale = 0.8f, MuteOnFocusLoss = false });
        // Change updates Current at once but leaves the disk alone; the write waits for the frame.
        Assert.False(File.Exists(SettingsFile));
        world.Frame(0.016f);
        Assert.True(File.Exists(SettingsFile));

        var (_, again) = Open();
        Assert.Equal(store.Current, again.Current);
        Assert.Equal(0.3f, again.Current.MasterVolume);
        Assert.True(again.Current.Fullscreen);
    }

    [Fact]
    public void A_dragged_slider_is_written_a_few_times_a_second_and_its_last_value_kept()
    {
        var (world, store) = Open();
        for (int frame = 0; frame < 30; frame++)
        {
            // Thirty frames of 0.01 s make 0.3 s of dragging, and the last value is 29 / 100 =
            // 0.29.
            store.Change(s => s with { MusicVolume = frame / 100f });
            world.Frame(0.01f);
        }
        // The newest value is still waiting here, since writes are spaced out. Three idle frames,
        // another 0.3 s, must write it without any further Change.
        Assert.True(store.HasUnsavedChanges);
        world.Frame(0.1f);
        world.Frame(0.1f);
        world.Frame(0.1f);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0.29f, Open().Store.Current.MusicVolume);
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_file_gives_the_defaults_and_is_kept_aside(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsFile, content);
        var (_, store) = Open();
        Assert.Equal(PlayerSettings.Defaults, store.Current);
        // The unreadable file must survive under a name starting with settings.json.damaged, so
        // its content isn't lost when the defaults take over.
        Assert.Contains(Directory.GetFiles(folder), f => Path.GetFileName(f).StartsWith("settings.json.damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_its_backup()
    {
        var (_, store) = Open();
        store.Change(s => s with { EffectsVolume = 0.4f });
        store.Flush();
        store.Change(s => s with { EffectsVolume = 0.6f });
        // The second flush writes 0.6 and leaves the 0.4 file as the backup, so damaging the main
        // file brings back 0.4 rather than the defaults.
        store.Flush();
        File.WriteAllText(SettingsFile, "garbage");
        Assert.Equal(0.4f, Open().Store.Current.EffectsVolume);
    }

    [Fact]
    public void Values_out_of_range_in_the_file_are_brought_into_range()
    {
        Directory.CreateDirectory(folder);
        // Numbers beyond a limit move to the nearest end, such as 7 to 1 and -1 to 0. "NaN" has no
        // nearest end and yields 0.8, and the absent VSync reads as true.
        File.WriteAllText(SettingsFile, """{"MasterVolume": 7, "MusicVolume": "NaN", "EffectsVolume": -1, "ResolutionWidth": 10, "ResolutionHeight": 99999, "UiScale": 9}""");
        var current = Open().Store.Current;
        Assert.Equal((1f, 0.8f, 0f), (current.MasterVolume, current.MusicVolume, current.EffectsVolume));
        Assert.Equal((PlayerSettings.MinWidth, PlayerSettings.MaxHeight), (current.ResolutionWidth, current.ResolutionHeight));
        Assert.Equal(PlayerSettings.MaxUiScale, current.UiScale);
        Assert.True(current.VSync);
    }

    [Fact]
    public void The_volumes_reach_the_audio_system_each_frame()
    {
        var (world, store) = Open();
        var audio = world.AddSystem(new AudioSystem(new NullAudioDevice(log, "tests")));
        store.Change(s => s with { MasterVolume = 0.5f, MusicVolume = 0.25f, EffectsVolume = 0.75f });
        world.Frame(0.016f);
        Assert.Equal((0.5f, 0.25f, 0.75f), (audio.MasterVolume, audio.MusicVolume, audio.EffectsVolume));
    }

    [Fact]
    public void The_settings_pop_up_shows_and_changes_the_settings_beside_the_progress()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Click("setclick");
        game.Frames(1);
        var store = PlayerSettingsStore.Of(game.World);
        Assert.Equal(Path.Combine(game.DataFolderPath, PlayerSettingsStore.FileName), store.FilePath);
        Assert.Equal("1280 × 720", game.Object("ResolutionValue").GetComponent<Text>()!.Value);

        game.Click("Fullscreen");
        game.Click("ResolutionUp");
        game.Click("UiScaleDown");
        // Setting the scrollbar only moves the control; the store and the percentage label are
        // checked after the next frame.
        game.Object("MasterVolume").GetComponent<Scrollbar>()!.Value = 0.5f;
        game.Frames(1);

        Assert.True(store.Current.Fullscreen);
        Assert.Equal((1366, 768), (store.Current.ResolutionWidth, store.Current.ResolutionHeight));
        Assert.Equal(0.9f, store.Current.UiScale);
        Assert.Equal(0.5f, store.Current.MasterVolume);
        Assert.Equal("1366 × 768", game.Object("ResolutionValue").GetComponent<Text>()!.Value);
        Assert.Equal("50%", game.Object("MasterVolumeValue").GetComponent<Text>()!.Value);
        // The pop-up's choices belong to the settings file, so the progress prefs must not gain a
        // key for them.
        Assert.False(game.Prefs.HasKey("Fullscreen"));
    }
}
