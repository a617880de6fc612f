using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;
using TrainGame.Game.Content.Sounds;

namespace TrainGame.Game.Tests.Content;

public class SoundBankTests
{
    static readonly SoundBank Bank = SoundBank.Create();

    public static TheoryData<string> ClipNames => [.. Bank.All.Select(c => c.Name)];

    static AudioClip Clip(string name) => Bank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_short_and_never_clips(string name)
    {
        var clip = Clip(name);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Synth.Peak(clip.Samples), 0.3f, 0.99f);
        Assert.InRange(Synth.Rms(clip.Samples), 0.05f, 0.6f);
        Assert.InRange(clip.Length, 0.05f, 3f);
    }

    [Fact]
    public void The_loops_join_end_to_start_without_a_click()
    {
        Assert.Equal(["EngineIdle", "EngineSlow", "EngineFast", "BrakeSqueal"], Bank.Loops.Select(c => c.Name));
        foreach (var loop in Bank.Loops)
        {
            var s = loop.Samples;
            var steps = new float[s.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            float seam = MathF.Abs(s[0] - s[^1]);
            float typical = steps[(int)(steps.Length * 0.99)];
            Assert.True(seam <= typical, $"{loop.Name}: seam step {seam} against a 99th-percentile step of {typical}");
        }
    }

    [Fact]
    public void Every_clip_starts_and_ends_quietly_except_the_loops()
    {
        foreach (var clip in Bank.All.Except(Bank.Loops))
        {
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, $"{clip.Name} ends on {clip.Samples[^1]}");
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f, $"{clip.Name} starts on {clip.Samples[0]}");
        }
    }
}
