/*
 * Exercises the sound switch, the horn's coin reward, the singleton rule and the engine sounds of
 * the SoundManager that GameRun provides. Switching sound changes the audio sources at once, while
 * the scene's listener follows in a later frame, so the tests step frames before they look at it.
 * The manager outlives scene loads, whereas the listener is looked up in the current world.
 */
using TrainGame.Engine.Audio;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.State;

public class SoundManagerTests
{
    /// <summary>
    /// Searched for at each call rather than kept, because loading a scene can bring in another
    /// listener.
    /// </summary>
    static AudioListener Listener(GameRun run) => run.World.FindFirst<AudioListener>()!;

    // The menus' music under the switch is heard in the shipped screens (MenuSoundTests).
    [Fact]
    public void Sound_off_disables_the_eight_sources_and_in_a_level_the_listener_while_the_engine_plays()
    {
        using var run = GameRun.StartIn("Menu");
        run.Sounds.OFF();
        run.Frames(1);
        // Relies on child order: the switched sources must be the first eight children, and
        // LEV_SRC the ninth. Inserting a child ahead of them breaks this test.
        Assert.All(run.Sounds.SceneObject.Transform.Children.Take(8), c => Assert.False(c.SceneObject.GetComponent<AudioSource>()!.Enabled));
        Assert.True(run.Sounds.LEV_SRC.Enabled); // the ninth child is not switched

        run.World.Scenes.LoadScene("Level2");
        run.Frames(2);

        Assert.False(Listener(run).Enabled);
        Assert.True(run.Sounds.IsOff);

        run.Sounds.ON();
        Assert.All(run.Sounds.SceneObject.Transform.Children.Take(8), c => Assert.True(c.SceneObject.GetComponent<AudioSource>()!.Enabled));
        run.Frames(1);
        Assert.True(Listener(run).Enabled);
    }

    [Fact]
    public void The_switch_holds_against_a_scene_that_turns_its_listener_back_on()
    {
        using var run = GameRun.StartIn("Level2");
        run.Sounds.OFF();
        run.Frames(1);

        // Stands in for a scene script that enables the listener after OFF. One frame later it is
        // off again, so the switch has to be applied repeatedly and not just once when OFF is
        // called.
        Listener(run).Enabled = true;
        run.Frames(1);

        Assert.False(Listener(run).Enabled);
    }

    [Fact]
    public void Each_horn_start_pays_a_hundred_coins()
    {
        using var run = GameRun.StartIn("Menu");

        run.Sounds.StartHorn();
        run.Sounds.StartHorn();

        // Two starts at 100 each end on 1200, so the run begins with 1000 coins. The total is
        // checked both in the profile and in the stored preference.
        Assert.Equal(1200, run.Profile.totalCoins);
        Assert.Equal(1200, run.Prefs.GetInt("TotalCoins"));
        Assert.True(run.Sounds.HornSource.IsPlaying);
        Assert.True(run.World.Log.Contains("Horn Blown"));
    }

    [Fact]
    public void A_second_audio_singleton_removes_itself_and_the_first_keeps_playing()
    {
        using var run = GameRun.StartIn("Menu");
        var first = run.Sounds;
        first.TrainSlowSound();

        PersistentObjects.CreateSoundManager(run.World);
        // The duplicate needs a frame to be gone from the world, so counting managers straight
        // after creating it would be too early.
        run.Frames(1);

        Assert.Same(first, SoundManager.instance);
        Assert.Single(run.World.FindAll<SoundManager>());
        Assert.True(first.TrainSource.IsPlaying);
    }

    [Theory]
    [InlineData("idle", -0.08f)]
    [InlineData("slow", 1f)]
    [InlineData("fast", 2f)]
    public void The_engine_sounds_set_their_clip_and_pitch(string clip, float pitch)
    {
        using var run = GameRun.StartIn("Menu");
        var sounds = run.Sounds;

        if (clip == "idle") sounds.playTrainidle();
        else if (clip == "slow") sounds.TrainSlowSound();
        else sounds.TrainFastSound();

        Assert.Equal(clip, sounds.TrainSource.Clip!.Name);
        Assert.Equal(pitch, sounds.TrainSource.Pitch);
        Assert.True(sounds.TrainSource.IsPlaying);

        sounds.TrainSoundStop();
        Assert.False(sounds.TrainSource.IsPlaying);
        // Stopping also mutes both TrainSource and TrainIdle, whichever clip was playing.
        Assert.True(sounds.TrainSource.Mute && sounds.TrainIdle.Mute);
    }
}
