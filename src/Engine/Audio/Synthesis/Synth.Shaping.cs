namespace TrainGame.Engine.Audio.Synthesis;

public static partial class Synth
{
    /// <summary>Shapes the whole buffer as one note with <paramref name="envelope"/>, in place.</summary>
    public static float[] Envelope(float[] samples, int sampleRate, Adsr envelope)
    {
        float length = samples.Length / (float)sampleRate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt(i / (float)sampleRate, length);
        return samples;
    }

    /// <summary>Multiplies each sample by <paramref name="gainAt"/> of its time in seconds, in
    /// place: tremolo, swells, the chuff of an engine.</summary>
    public static float[] Modulate(float[] samples, int sampleRate, Func<float, float> gainAt)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gainAt(i / (float)sampleRate);
        return samples;
    }

    /// <summary>An exponential fall from 1 with <paramref name="halfLife"/> seconds, in place:
    /// struck and plucked sounds.</summary>
    public static float[] Decay(float[] samples, int sampleRate, float halfLife)
    {
        double k = Math.Pow(0.5, 1.0 / (halfLife * sampleRate)), g = 1;
        for (int i = 0; i < samples.Length; i++) { samples[i] *= (float)g; g *= k; }
        return samples;
    }

    /// <summary>Rounds off peaks with tanh(drive · x), in place: warmth and grit for engines and
    /// crashes, and nothing can leave ±1 whatever went in.</summary>
    public static float[] SoftClip(float[] samples, float drive = 1f)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive);
        return samples;
    }
}
