namespace TrainGame.Engine.Audio.Synthesis;

public static partial class Synth
{
    public static float[] Silence(float seconds, int sampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into
    /// <paramref name="target"/> from sample <paramref name="offset"/> on; what overhangs the end
    /// is dropped.</summary>
    public static float[] MixInto(float[] target, float[] source, float gain = 1f, int offset = 0)
    {
        int start = Math.Max(0, offset);
        int end = Math.Min(target.Length, offset + source.Length);
        for (int i = start; i < end; i++) target[i] += source[i - offset] * gain;
        return target;
    }

    /// <summary>Adds <paramref name="source"/> starting <paramref name="atSeconds"/> in.</summary>
    public static float[] MixAt(float[] target, float[] source, float atSeconds, int sampleRate, float gain = 1f) =>
        MixInto(target, source, gain, SampleCount(atSeconds, sampleRate));

    public static float[] Gain(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = Peak(samples);
        return max > 1e-9f ? Gain(samples, peak / max) : samples;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>Root-mean-square level: 0.7 for a full-scale sine.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// A seamless loop of <paramref name="loopSamples"/> from a longer render: the part past the
    /// loop's end is cross-faded into its start, so the last sample leads straight into the
    /// first, even for noise. The fade is linear: parts that repeat exactly over the loop (tones
    /// of whole cycles) pass through unchanged, and noise dips only slightly mid-fade. The render
    /// must be at least
    /// <paramref name="loopSamples"/> + <paramref name="fadeSamples"/> long.
    /// </summary>
    public static float[] MakeLoop(float[] render, int loopSamples, int fadeSamples)
    {
        if (render.Length < loopSamples + fadeSamples) throw new ArgumentException("the render must run past the loop by the fade", nameof(render));
        var loop = render[..loopSamples];
        for (int i = 0; i < fadeSamples; i++)
        {
            float t = (i + 0.5f) / fadeSamples;
            loop[i] = render[i] * t + render[loopSamples + i] * (1 - t);
        }
        return loop;
    }
}
