/*
 * Measures what the synthesis functions produce instead of comparing stored waveforms: frequency
 * from zero crossings, loudness from RMS, range from the peak. Tones of known pitch serve as
 * probes for the oscillators and filters, and seeded noise keeps the remaining tests repeatable.
 * The last tests cover envelopes, seamless loops and mixing.
 */
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Engine.Tests.Audio;

public class SynthTests
{
    const int Rate = 22050;

    /// <summary>Frequency in Hz estimated from upward zero crossings.</summary>
    static float Frequency(ReadOnlySpan<float> s)
    {
        // One upward crossing marks one cycle, so crossings divided by the length in seconds give
        // Hz. Over one second the result is a whole number, hence the small tolerance in the
        // callers.
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0) crossings++;
        return crossings * Rate / (float)s.Length;
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.707f)]
    [InlineData(Waveform.Triangle, 0.577f)]
    [InlineData(Waveform.Saw, 0.577f)]
    [InlineData(Waveform.Square, 1f)]
    public void Oscillators_run_at_their_frequency_and_level(Waveform wave, float rms)
    {
        // At 441 Hz a cycle takes exactly 50 samples. The expected levels are those of ideal unit
        // waves: 1/√2 for a sine, 1/√3 for triangle and saw, 1 for a square.
        var tone = Synth.Tone(wave, 441f, 1f, Rate);
        Assert.Equal(Rate, tone.Length);
        Assert.InRange(Frequency(tone), 439f, 443f);
        Assert.InRange(Synth.Rms(tone), rms * 0.95f, rms * 1.05f);
        Assert.InRange(Synth.Peak(tone), 0.95f, 1.1f); // smoothed jumps round the corners off
    }

    [Fact]
    public void A_glide_ends_at_its_target_frequency_without_a_jump()
    {
        var tone = Synth.Tone(Waveform.Sine, Synth.Glide(200f, 800f, 0.5f), 1f, Rate);
        // Looks at the second half only, after the 0.5 s glide has arrived at 800 Hz.
        Assert.InRange(Frequency(tone.AsSpan(Rate / 2)), 795f, 805f);
        // A unit sine at 800 Hz changes by at most 2π * 800 / 22050, about 0.228, per sample. A
        // break in phase would show up as a larger step.
        for (int i = 1; i < tone.Length; i++) Assert.True(MathF.Abs(tone[i] - tone[i - 1]) < 2 * MathF.PI * 800 / Rate + 1e-3f);
    }

    [Fact]
    public void Filters_keep_their_band_and_cut_the_rest()
    {
        // Returns the filter's gain at one frequency. The first tenth of a second is skipped so
        // that the settling of the filter doesn't count, and dividing by a sine's RMS makes 1 mean
        // unchanged.
        float Through(Func<float[], float[]> filter, float hz) =>
            Synth.Rms(filter(Synth.Tone(Waveform.Sine, hz, 1f, Rate)).AsSpan(Rate / 10)) / 0.707f;
        Assert.InRange(Through(s => Synth.LowPass(s, Rate, 500f), 100f), 0.95f, 1.05f);
        Assert.InRange(Through(s => Synth.LowPass(s, Rate, 500f), 5000f), 0f, 0.02f);
        Assert.InRange(Through(s => Synth.HighPass(s, Rate, 2000f), 8000f), 0.95f, 1.05f);
        Assert.InRange(Through(s => Synth.HighPass(s, Rate, 2000f), 200f), 0f, 0.02f);
        Assert.InRange(Through(s => Synth.BandPass(s, Rate, 1000f, 4f), 1000f), 0.95f, 1.05f);
        Assert.InRange(Through(s => Synth.BandPass(s, Rate, 1000f, 4f), 4000f), 0f, 0.1f);
        // With a constant centre, the swept filter must pass its centre frequency just as the
        // fixed one does.
        Assert.InRange(Through(s => Synth.SweepBandPass(s, Rate, _ => 1000f, 4f), 1000f), 0.95f, 1.05f);
    }

    [Fact]
    public void A_swept_filter_stays_stable_while_its_centre_races_across_the_band()
    {
        // The centre swings between 50 and 10050 Hz, close to the 11025 Hz limit at this rate, and
        // crosses that band about 25 times a second.
        var noise = Synth.SweepBandPass(Synth.WhiteNoise(1f, Rate, 5), Rate, t => 50f + 10000f * MathF.Abs(MathF.Sin(40 * t)), 8f);
        Assert.All(noise, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 4f));
        // Guards against a filter that is stable only because it outputs silence.
        Assert.True(Synth.Rms(noise) > 0.01f);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_centred_on_zero()
    {
        var a = Synth.WhiteNoise(1f, Rate, 17);
        Assert.Equal(a, Synth.WhiteNoise(1f, Rate, 17));
        Assert.NotEqual(a, Synth.WhiteNoise(1f, Rate, 18));
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        Assert.InRange(Synth.Peak(a), 0.9f, 1f);
        Assert.InRange(Synth.Peak(Synth.BrownNoise(1f, Rate, 17, 0.5f)), 0.4999f, 0.5001f);
    }

    /// <summary>
    /// Over a length of 1 s the attack ends at 0.1, the decay at 0.3, and the release begins at
    /// 0.9. So 0.2 is halfway from 1 down to 0.5, giving 0.75, and 0.95 is halfway from 0.5 to 0,
    /// giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_falls_to_its_sustain_and_releases_at_the_end(float t, float level) =>
        Assert.Equal(level, new Adsr(0.1f, 0.2f, 0.5f, 0.1f).LevelAt(t, 1f), 3);

    [Fact]
    public void A_loop_made_from_a_longer_render_joins_its_end_to_its_start()
    {
        // The 1.1 s render has 24255 samples, enough for the loop of 22050 plus a fade of 1102.
        int loop = Rate, fade = Rate / 20;
        var render = Synth.LowPass(Synth.WhiteNoise(1.1f, Rate, 3), Rate, 400f);
        var cut = Synth.MakeLoop(render, loop, fade);
        Assert.Equal(loop, cut.Length);
        float seam = MathF.Abs(cut[^1] - cut[0]);
        // The jump from the last sample back to the first may be no larger than the steps already
        // inside the loop, so it does not stand out as a click.
        float largestStep = Enumerable.Range(1, loop - 1).Max(i => MathF.Abs(cut[i] - cut[i - 1]));
        Assert.True(seam <= largestStep, $"seam {seam} against steps up to {largestStep}");
        // A loop as long as the render leaves no samples over for the fade, so it is refused.
        Assert.Throws<ArgumentException>(() => Synth.MakeLoop(render, render.Length, fade));
    }

    [Fact]
    public void Mixing_adds_at_an_offset_and_normalising_sets_the_peak()
    {
        var target = new float[10];
        // Starting at 8 in a buffer of 10, only two of the three samples fit; the third is dropped
        // without an error.
        Synth.MixInto(target, [1f, 1f, 1f], gain: 0.5f, offset: 8);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0.5f, 0.5f], target);
        Assert.Equal(0.9f, Synth.Peak(Synth.Normalize(target, 0.9f)), 5);
        Assert.All(Synth.SoftClip([-50f, 0.5f, 50f], 2f), s => Assert.InRange(s, -1f, 1f));
        // Silence has a peak of zero, so there is nothing to scale by: it must come back as zeros,
        // not NaN.
        Assert.Equal(new float[4], Synth.Normalize(new float[4]));
    }
}
