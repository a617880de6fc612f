/*
 * Checks the synthesised sound bank at the level of raw samples: loudness, length, quiet ends,
 * loop seams, and agreement between background and direct synthesis. Most tests read one static
 * Bank, while the threading test creates its own so that it can await the work from the start. The
 * last test builds a game world and checks that its components hold the very clips of
 * SoundBank.Shared.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game.Content.Sounds;
using TrainGame.Game.Menus;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Content;

public class SoundBankTests
{
    static readonly SoundBank Bank = SoundBank.Create();

    public static TheoryData<string> ClipNames => [.. Bank.All.Select(c => c.Name)];

    /// <summary>
    /// Single throws on a missing or repeated name, so clip names must be unique within the bank.
    /// </summary>
    static AudioClip Clip(string name) => Bank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_short_and_never_clips(string name)
    {
        var clip = Clip(name);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // The upper bound keeps the loudest sample below full scale; the lower one rejects a clip
        // that is nearly silent.
        Assert.InRange(Synth.Peak(clip.Samples), 0.3f, 0.99f);
        Assert.InRange(Synth.Rms(clip.Samples), 0.05f, 0.6f);
        // The menus' music and the rockfall, which lasts as long as the rocks roll, are the long clips.
        float longest = clip == Bank.MenuMusic ? 30f : clip == Bank.RockfallRumble ? 6f : 3f;
        Assert.InRange(clip.Length, 0.05f, longest);
    }

    [Fact]
    public void The_loops_join_end_to_start_without_a_click()
    {
        Assert.Equal(["EngineIdle", "EngineSlow", "EngineFast", "BrakeSqueal", "MenuMusic"], Bank.Loops.Select(c => c.Name));
        foreach (var loop in Bank.Loops)
        {
            var s = loop.Samples;
            var steps = new float[s.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            float seam = MathF.Abs(s[0] - s[^1]);
            // The seam is judged against the loop's own movement: with 1,000 sorted steps index
            // 990 is taken, so the nine largest jumps cannot excuse a bad join.
            float typical = steps[(int)(steps.Length * 0.99)];
            Assert.True(seam <= typical, $"{loop.Name}: seam step {seam} against a 99th-percentile step of {typical}");
        }
    }

    [Fact]
    public void Every_clip_starts_and_ends_quietly_except_the_loops()
    {
        foreach (var clip in Bank.All.Except(Bank.Loops))
        {
            // A one-shot clip starts from silence and stops into it, so a large first or last
            // sample would be heard as a click.
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, $"{clip.Name} ends on {clip.Samples[^1]}");
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f, $"{clip.Name} starts on {clip.Samples[0]}");
        }
    }

    [Fact]
    public async Task The_background_thread_makes_every_clip_as_it_would_be_made_on_the_spot()
    {
        var bank = SoundBank.Create();
        // The timeout makes a stuck synthesis thread fail the test instead of hanging the run.
        await bank.Synthesised.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(bank.All, clip => Assert.True(clip.IsReady, clip.Name));
        // The samples are compared exactly, so synthesis has to be deterministic; randomness
        // without a fixed seed would break this.
        Assert.Equal(CheerSound.Make(SoundBank.SampleRate).Samples, bank.Cheer.Samples);
        Assert.Equal(EngineSounds.Idle().Samples, bank.EngineIdle.Samples);
    }

    [Fact]
    public void The_menu_and_the_audio_singleton_share_the_bank_of_the_process()
    {
        using var data = new TempDataDir();
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()));
        world.Scenes.LoadImmediately(SceneNames.Menu);
        Assert.Same(SoundBank.Shared.Cheer, world.FindFirst<CoinsChest>()!.Cheer_Sound);
        Assert.Same(SoundBank.Shared.Cheer, world.FindFirst<SoundManager>()!.BuySound);
        Assert.Same(SoundBank.Shared.ButtonClick, world.FindFirst<SoundManager>()!.BTN_CLICK);
    }
}
