/*
 * Listens to the menu screens through a recording audio device in a world built by GameSetup, not
 * by MenuWorld. Each test loads a scene, runs frames so that sounds reach the device, and then
 * asks which voices of a clip are playing and how loud they are. The sound switch and the stored
 * music volume are changed in mid-run to see that the playing music follows.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Content.Sounds;
using TrainGame.Game.Menus;
using TrainGame.Game.Settings;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Menus;

/// <summary>The three menu screens as the game builds them, heard through a device that keeps
/// every voice: the interface sounds reach the player, the music plays, and the sound switch and
/// the music volume act on it.</summary>
public sealed class MenuSoundTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly TempDataDir data = new();
    readonly VoiceLog device = new();
    readonly World world;

    public MenuSoundTests() =>
        world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Audio = device });

    public void Dispose() => data.Dispose();

    static AudioClip Music => SoundBank.Shared.MenuMusic;

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) world.Frame(Frame);
    }

    /// <summary>
    /// Assert.Single fails when the music is silent and also when it plays twice, so reading the
    /// volume doubles as a check for exactly one music voice.
    /// </summary>
    float MusicVolume => Assert.Single(device.Playing(Music)).Settings.Volume;

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Upgrade)]
    [InlineData(SceneNames.LevelSelection)]
    public void Each_menu_screen_is_heard_and_plays_its_music_at_the_music_volume(string scene)
    {
        world.Scenes.LoadImmediately(scene);
        Frames(2);

        var ears = world.FindFirst<AudioListener>();
        Assert.NotNull(ears);
        Assert.True(ears.IsActiveAndEnabled);
        // The music source sits on the same object as the listener and must belong to the music
        // group for the volume setting to apply to it.
        Assert.Equal(AudioGroup.Music, ears.SceneObject.GetComponent<AudioSource>()!.Group);
        float full = MusicVolume;
        Assert.True(full > 0, "the music is heard");

        MenuAudio.Click();
        Frames(1);
        var click = Assert.Single(device.Playing(SoundManager.instance!.BTN_CLICK!));
        Assert.True(click.Settings.Volume > 0, "a click is heard");

        // Halves whatever is stored instead of setting a fixed value, so the expected loudness is
        // half the measured one: 0.6 would become 0.3, compared to three decimals.
        PlayerSettingsStore.Of(world).Change(s => s with { MusicVolume = s.MusicVolume / 2 });
        Frames(1);
        Assert.Equal(full / 2, MusicVolume, 3);
    }

    [Fact]
    public void The_sound_switch_stops_the_music_and_brings_it_back_from_the_next_frame()
    {
        world.Scenes.LoadImmediately(SceneNames.Menu);
        Frames(2);

        SoundManager.instance!.OFF();
        Frames(1);
        Assert.Empty(device.Playing(Music));
        MenuAudio.Click();
        Frames(1);
        Assert.Empty(device.Playing(SoundManager.instance.BTN_CLICK!));

        // Another screen would normally start its music, so the silence here shows that the switch
        // outlasts a scene change.
        world.Scenes.LoadScene(SceneNames.Upgrade);
        Frames(2);
        Assert.Empty(device.Playing(Music));

        SoundManager.instance.ON();
        // No scene is reloaded, so the music has to resume on the garage screen that is already
        // open.
        Frames(2);
        Assert.True(MusicVolume > 0);
    }
}
