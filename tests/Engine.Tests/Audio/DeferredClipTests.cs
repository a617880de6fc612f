/*
 * Tests clips whose samples come from a function run later, either by `ClipPreparation` in the
 * background or by whoever first needs them. The threaded test holds that function open with
 * events, so that readers arrive while the clip is half made. The others check the same promise in
 * playback, after a failure and for clips given their samples up front.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Audio;

public class DeferredClipTests
{
    /// <summary>
    /// Upper limit for waits, so that a deadlock fails the test instead of hanging the run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_clip_asked_for_while_the_background_makes_it_waits_for_the_whole_clip_made_once()
    {
        // Two gates fix the order: `started` tells the test that the function is running, and
        // `release` keeps it from returning until the readers have asked.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int runs = 0;
        var clip = new AudioClip("Slow", 1000, () =>
        {
            Interlocked.Increment(ref runs);
            started.Set();
            Assert.True(release.Wait(Patience));
            return Enumerable.Repeat(0.5f, 400).ToArray();
        });
        Assert.False(clip.IsReady);

        var background = ClipPreparation.InBackground([clip]);
        Assert.True(started.Wait(Patience));
        var askers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Samples)).ToArray();
        // Gives the readers time to return too early. They must all still be waiting, since
        // `release` has not been set.
        await Task.Delay(50);
        Assert.False(askers.Any(a => a.IsCompleted), "a clip being made was handed out early");
        release.Set();

        var handed = await Task.WhenAll(askers).WaitAsync(Patience);
        await background.WaitAsync(Patience);
        // The readers must get the very same array, which together with `runs` being 1 shows that
        // the samples were made only once.
        Assert.All(handed, samples => Assert.Same(handed[0], samples));
        Assert.Equal(Enumerable.Repeat(0.5f, 400), clip.Samples);
        Assert.Equal(0.4f, clip.Length, 5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_clip_played_before_its_turn_is_made_by_the_player_and_plays_its_full_length()
    {
        var clip = new AudioClip("Chime", 1000, () => new float[300]);
        var world = new World();
        var device = new RecordingAudioDevice();
        world.AddSystem(new AudioSystem(device));
        world.Create("Ears").AddComponent<AudioListener>();
        var source = world.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        Assert.False(clip.IsReady);

        source.Play();
        // Nothing prepared this clip, so playing it has to make it. The starting frame doesn't
        // count towards its 0.3 s: after two more frames 0.2 s have passed and it still plays, and
        // the last 0.15 s takes it over the end.
        world.Frame(0.1f);
        Assert.Same(clip, Assert.Single(device.Live).Clip);
        world.Frame(0.1f);
        world.Frame(0.1f);
        Assert.True(clip.IsReady);
        Assert.True(source.IsPlaying);
        world.Frame(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public async Task A_failing_synthesiser_spares_the_other_clips_and_fails_where_its_clip_is_played()
    {
        var broken = new AudioClip("Broken", 1000, () => throw new InvalidOperationException("bad envelope"));
        var fine = new AudioClip("Fine", 1000, () => new float[10]);

        // The await itself must not throw: one clip's failure stays out of the background task,
        // and the clip after it is still made.
        await ClipPreparation.InBackground([broken, fine]).WaitAsync(Patience);

        Assert.True(fine.IsReady);
        // The failure surfaces when the samples are read. `Length` throws as well, since it
        // depends on how many samples there are.
        Assert.Equal("bad envelope", Assert.Throws<InvalidOperationException>(() => broken.Samples).Message);
        Assert.Throws<InvalidOperationException>(() => broken.Length);
    }

    [Fact]
    public void A_clip_given_its_samples_is_ready_and_a_bad_rate_is_refused_either_way()
    {
        var samples = new float[5];
        var clip = new AudioClip("Ready", samples, 100);
        Assert.True(clip.IsReady);
        Assert.Same(samples, clip.Samples);
        // The rate is checked on construction in both forms, so a deferred clip does not wait
        // until it is made to refuse a bad one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Bad", 0, () => samples));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Bad", samples, -1));
    }
}
