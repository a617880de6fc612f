namespace TrainGame.Engine.Audio.Synthesis;

public static partial class Synth
{
    /// <summary>White noise from −<paramref name="amplitude"/> to +<paramref name="amplitude"/>.</summary>
    public static float[] WhiteNoise(float seconds, int sampleRate, uint seed, float amplitude = 1f)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        for (int i = 0; i < samples.Length; i++)
        {
            // xorshift32: cheap and plenty random for hiss.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = amplitude * (state / (float)uint.MaxValue * 2f - 1f);
        }
        return samples;
    }

    /// <summary>Brown (red) noise: a leaky running sum of white noise, a deep rumble.</summary>
    public static float[] BrownNoise(float seconds, int sampleRate, uint seed, float amplitude = 1f)
    {
        var samples = WhiteNoise(seconds, sampleRate, seed);
        float sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum = sum * 0.995f + samples[i] * 0.1f;
            samples[i] = sum;
        }
        Normalize(samples, amplitude);
        return samples;
    }
}
