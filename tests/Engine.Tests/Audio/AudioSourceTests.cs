/*
 * Follows the playback clock of an `AudioSource` when no sound comes out: `NullAudioDevice` stands
 * behind the audio system, and time moves only through `world.Frame`. The constructor sets up a
 * listener and a source holding a one-second clip, so 60 frames at pitch 1 play it through. The
 * frame in which a clip starts does not advance it, which is why the tests run one frame more than
 * the time they expect. Calls such as `Play`, `Stop` and disabling take effect at once, without a
 * frame.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = 1 / 60f;
    /// <summary>
    /// 1000 samples at 1000 Hz make exactly one second. Silence will do, since only the timing is
    /// checked.
    /// </summary>
    static readonly AudioClip OneSecond = new("Beep", new float[1000], 1000);

    readonly World world = new();
    readonly AudioSource source;

    public AudioSourceTests()
    {
        world.AddSystem(new AudioSystem(new NullAudioDevice(world.Log)));
        world.Create("Listener").AddComponent<AudioListener>();
        source = world.Create("Horn").AddComponent<AudioSource>();
        source.Clip = OneSecond;
    }

    /// <summary>Frames run until the main clip stops, at most ten seconds of them.</summary>
    int FramesUntilStopped()
    {
        int frames = 0;
        // The cap turns a clip that never stops into a failed range check, not an endless loop.
        while (source.IsPlaying && frames < 600) { world.Frame(Frame); frames++; }
        return frames;
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(-1f, 60)]
    [InlineData(0.5f, 120)]
    public void A_clip_lasts_its_length_divided_by_the_pitch_whichever_way_it_plays(float pitch, int frames)
    {
        source.Pitch = pitch;
        source.Play();
        world.Frame(Frame); // the frame it starts in
        // One frame either way absorbs rounding in the summed frame times. At pitch 2 the second
        // lasts 30 frames, at 0.5 it lasts 120.
        Assert.InRange(FramesUntilStopped(), frames - 1, frames + 1);
    }

    [Fact]
    public void A_negative_pitch_runs_from_the_end_of_the_clip_towards_its_start()
    {
        source.Pitch = -0.5f;
        source.Play();
        // Playing backwards puts the position at the clip's end at once. After 30 counted frames
        // at half speed it has moved back 0.25 s.
        Assert.Equal(1f, source.PlaybackTime);
        for (int i = 0; i < 31; i++) world.Frame(Frame);
        Assert.Equal(0.75f, source.PlaybackTime, 3);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing_in_both_directions()
    {
        source.Loop = true;
        source.Play();
        // 90 counted frames are 1.5 s, which wraps to 0.5.
        for (int i = 0; i < 91; i++) world.Frame(Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        source.Pitch = -2f;
        // Half a second at pitch -2 moves back a whole second, from 0.5 to -0.5, which wraps to
        // 0.5 again.
        for (int i = 0; i < 30; i++) world.Frame(Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_end_on_their_own_and_stop_with_the_source()
    {
        var click = new AudioClip("Click", new float[100], 1000); // 0.1 s
        source.Loop = true;
        source.Play();
        source.PlayOneShot(click);
        source.PlayOneShot(OneSecond, 0.5f);
        world.Frame(Frame);
        Assert.Equal(2, source.OneShotCount);
        // Seven more frames are about 0.117 s, past the click's 0.1 s but far short of the other
        // one-shot's end.
        for (int i = 0; i < 7; i++) world.Frame(Frame);
        Assert.Equal(1, source.OneShotCount);
        source.PlayOneShot(click);
        source.Stop();
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sound_runs_in_real_time_through_a_paused_game_but_holds_while_the_listener_is_paused()
    {
        // A time scale of zero stops game time, yet the position must still reach 0.5 s.
        world.Clock.TimeScale = 0;
        source.Play();
        for (int i = 0; i < 31; i++) world.Frame(Frame);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        world.FindFirst<AudioListener>()!.Paused = true;
        for (int i = 0; i < 30; i++) world.Frame(Frame);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        // The source's own pause is set while the listener's is in force. Lifting the listener's
        // pause must not lift this one too, so the position stays put for another 30 frames.
        source.Pause();
        world.FindFirst<AudioListener>()!.Paused = false;
        for (int i = 0; i < 30; i++) world.Frame(Frame);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        source.UnPause();
        // Half of the clip is left, about 30 frames.
        Assert.InRange(FramesUntilStopped(), 29, 31);
    }

    [Fact]
    public void A_muted_source_keeps_its_time()
    {
        source.Mute = true;
        source.Play();
        world.Frame(Frame);
        Assert.InRange(FramesUntilStopped(), 59, 61);
    }

    [Fact]
    public void A_disabled_source_stops_refuses_to_play_and_plays_on_awake_when_enabled_again()
    {
        source.PlayOnAwake = true;
        source.Play();
        source.PlayOneShot(OneSecond);
        // Disabling ends the main clip and the one-shots together. Until the source is enabled
        // again, play requests are dropped, not queued.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        source.Play();
        source.PlayOneShot(OneSecond);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        // `PlayOnAwake` starts the clip inside this assignment, so no frame is needed before the
        // check.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Giving_a_new_clip_stops_the_old_one()
    {
        source.Play();
        world.Frame(Frame);
        // A new clip stops playback but does not start by itself; that takes another `Play`.
        source.Clip = new AudioClip("Other", new float[10], 1000);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
    }
}
