/*
 * Checks how `AudioSystem` turns the state of sources and listener into voices on a device. Tests
 * change a source, the listener or the system's volumes, run a frame so that the system syncs,
 * then inspect what `RecordingAudioDevice` was told. `device.Voices` keeps stopped voices too, so
 * its count reveals restarts, while `device.Live` holds those still sounding. The constructor
 * supplies a listener and a looping source that isn't playing yet.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Audio;

public class AudioSystemTests
{
    const float Frame = 1 / 60f;
    /// <summary>
    /// Two seconds long, so a voice that starts at 2 has started at the clip's end.
    /// </summary>
    static readonly AudioClip Engine = new("Engine", new float[2000], 1000);
    /// <summary>
    /// 0.05 s, or three frames.
    /// </summary>
    static readonly AudioClip Click = new("Click", new float[50], 1000);

    readonly World world = new();
    readonly RecordingAudioDevice device = new();
    readonly AudioSystem audio;
    readonly AudioListener listener;
    readonly AudioSource train;

    public AudioSystemTests()
    {
        audio = world.AddSystem(new AudioSystem(device));
        listener = world.Create("Camera").AddComponent<AudioListener>();
        train = world.Create("TrainSource").AddComponent<AudioSource>();
        train.Clip = Engine;
        train.Loop = true;
    }

    /// <summary>
    /// Fails the test unless exactly one voice is live, so reading it is an assertion in itself.
    /// </summary>
    RecordingAudioDevice.VoiceRecord Only => Assert.Single(device.Live);

    [Fact]
    public void A_voice_starts_with_the_mixed_volume_and_follows_pitch_and_mute()
    {
        audio.MasterVolume = 0.5f;
        audio.EffectsVolume = 0.8f;
        listener.Volume = 0.5f;
        train.Volume = 0.5f;
        train.Pitch = -0.08f;
        train.Play();
        world.Frame(Frame);
        // The volumes multiply: 0.5 master * 0.8 effects * 0.5 listener * 0.5 source = 0.1.
        // Rounding comes first because record equality compares floats exactly.
        Assert.Equal(new VoiceSettings(0.1f, -0.08f, true), Only.Settings with { Volume = MathF.Round(Only.Settings.Volume, 4) });
        Assert.Equal(2f, Only.StartSeconds);
        train.Mute = true;
        world.Frame(Frame);
        Assert.Equal(0f, Only.Settings.Volume);
        train.Mute = false;
        train.Group = AudioGroup.Music;
        audio.MusicVolume = 0;
        world.Frame(Frame);
        Assert.Equal(0f, Only.Settings.Volume);
        // Counts stopped voices as well: mute and group changes must update the running voice, not
        // replace it.
        Assert.Single(device.Voices);
    }

    [Fact]
    public void Playing_again_or_turning_round_restarts_the_voice_and_a_stop_ends_it()
    {
        train.Play();
        world.Frame(Frame);
        // Playing a clip that is already playing restarts it, so the device gets a second voice.
        train.Play();
        world.Frame(Frame);
        Assert.Equal(2, device.Voices.Count);
        // A new speed in the same direction only updates the voice. Changing the sign below needs
        // a new one, started from the position the source has reached.
        train.Pitch = 2;
        world.Frame(Frame);
        Assert.Equal(2, device.Voices.Count);
        Assert.Equal(2f, Only.Settings.Pitch);
        train.Pitch = -1;
        world.Frame(Frame);
        Assert.Equal(3, device.Voices.Count);
        Assert.Equal(train.PlaybackTime, Only.StartSeconds, 2);
        train.Stop();
        world.Frame(Frame);
        Assert.Empty(device.Live);
    }

    [Fact]
    public void One_shots_get_voices_of_their_own_that_end_with_the_clip()
    {
        train.PlayOneShot(Click, 0.5f);
        train.PlayOneShot(Click);
        world.Frame(Frame);
        Assert.Equal([0.5f, 1f], device.Live.Select(v => v.Settings.Volume));
        Assert.All(device.Live, v => Assert.False(v.Settings.Loop));
        // Four frames after the starting one are about 0.067 s, longer than the click.
        for (int i = 0; i < 4; i++) world.Frame(Frame);
        Assert.Empty(device.Live);
    }

    [Fact]
    public void Without_an_enabled_listener_nothing_is_heard_and_its_pause_pauses_every_voice()
    {
        train.Play();
        train.PlayOneShot(Engine);
        world.Frame(Frame);
        listener.Enabled = false;
        world.Frame(Frame);
        // The voices stay alive at volume 0, so they can be heard again once a listener is
        // enabled.
        Assert.All(device.Live, v => Assert.Equal(0f, v.Settings.Volume));
        listener.Enabled = true;
        listener.Paused = true;
        world.Frame(Frame);
        // Pausing is told to the device apart from volume, which must be back at 1 here.
        Assert.All(device.Live, v => Assert.True(v.Paused && v.Settings.Volume == 1f));
        listener.Paused = false;
        world.Frame(Frame);
        Assert.All(device.Live, v => Assert.False(v.Paused));
    }

    [Fact]
    public void A_destroyed_or_deactivated_source_stops_its_voices()
    {
        train.Play();
        var horn = world.Create("HornSource").AddComponent<AudioSource>();
        horn.PlayOneShot(Engine);
        world.Frame(Frame);
        Assert.Equal(2, device.Live.Count());
        // Both changes happen between frames; the voices are stopped when the next frame syncs.
        // The recording device would fail the test if one were stopped twice.
        world.Destroy(horn.SceneObject);
        train.SceneObject.SetActive(false);
        world.Frame(Frame);
        Assert.Empty(device.Live);
    }

    [Fact]
    public void The_silent_device_says_once_that_the_game_runs_silent()
    {
        var log = new Log();
        var silent = new NullAudioDevice(log);
        var w = new World(log);
        w.AddSystem(new AudioSystem(silent));
        w.Create("Ears").AddComponent<AudioListener>();
        var s = w.Create("Source").AddComponent<AudioSource>();
        // Three sounds in three frames give the device repeated chances to report, but the log may
        // hold only one line.
        for (int i = 0; i < 3; i++) { s.PlayOneShot(Click); w.Frame(Frame); }
        Assert.False(silent.IsAvailable);
        Assert.Single(log.Tail, l => l.Text.Contains("the game runs silent"));
    }
}
