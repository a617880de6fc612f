namespace TrainGame.Engine.Audio.Synthesis;

public static partial class Synth
{
    /// <summary>Keeps what lies below <paramref name="cutoff"/> Hz (a two-pole filter), in place.</summary>
    public static float[] LowPass(float[] samples, int sampleRate, float cutoff, float q = 0.707f) =>
        Biquad(samples, sampleRate, cutoff, q, FilterKind.LowPass);

    /// <summary>Keeps what lies above <paramref name="cutoff"/> Hz, in place.</summary>
    public static float[] HighPass(float[] samples, int sampleRate, float cutoff, float q = 0.707f) =>
        Biquad(samples, sampleRate, cutoff, q, FilterKind.HighPass);

    /// <summary>Keeps a band around <paramref name="centre"/> Hz, narrower for a larger
    /// <paramref name="q"/>, in place: the ring of metal, the body of a horn.</summary>
    public static float[] BandPass(float[] samples, int sampleRate, float centre, float q) =>
        Biquad(samples, sampleRate, centre, q, FilterKind.BandPass);

    /// <summary>A band-pass whose centre follows <paramref name="centreAt"/> (Hz at each second),
    /// in place: the rush of air past a passing panel. A state-variable filter, stable while its
    /// centre moves.</summary>
    public static float[] SweepBandPass(float[] samples, int sampleRate, Func<float, float> centreAt, float q)
    {
        double k = 1.0 / Math.Max(q, 1e-3f), ic1 = 0, ic2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double fc = Math.Clamp(centreAt(i / (float)sampleRate), 1f, sampleRate * 0.49f);
            double g = Math.Tan(Math.PI * fc / sampleRate);
            double a1 = 1 / (1 + g * (g + k)), a2 = g * a1, a3 = g * a2;
            double v3 = samples[i] - ic2;
            double v1 = a1 * ic1 + a2 * v3;
            double v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            samples[i] = (float)(k * v1);
        }
        return samples;
    }

    enum FilterKind { LowPass, HighPass, BandPass }

    /// <summary>The audio-cookbook biquad (R. Bristow-Johnson), run forwards once.</summary>
    static float[] Biquad(float[] x, int sampleRate, float frequency, float q, FilterKind kind)
    {
        double w0 = 2 * Math.PI * Math.Clamp(frequency, 1f, sampleRate * 0.49f) / sampleRate;
        double cos = Math.Cos(w0), alpha = Math.Sin(w0) / (2 * Math.Max(q, 1e-3f));
        double b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case FilterKind.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        double a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double input = x[i];
            double y = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = input;
            y2 = y1; y1 = y;
            x[i] = (float)y;
        }
        return x;
    }
}
