namespace TrainGame.Engine.Audio.Synthesis;

/// <summary>
/// Sound synthesis for clips made at start-up: oscillators with pitch glides, noise, envelopes,
/// filters and mixing, all on plain float arrays of mono samples. Everything is deterministic:
/// noise comes from a seed, so a clip is the same in every run.
/// </summary>
public static partial class Synth
{
    /// <summary>A tone of steady <paramref name="frequency"/> Hz.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, int sampleRate, float amplitude = 1f) =>
        Tone(wave, _ => frequency, seconds, sampleRate, amplitude);

    /// <summary>A tone whose frequency in Hz follows <paramref name="frequencyAt"/> (seconds in);
    /// the phase runs on smoothly through any change, so glides do not click.</summary>
    public static float[] Tone(Waveform wave, Func<float, float> frequencyAt, float seconds, int sampleRate, float amplitude = 1f, double startPhase = 0)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        double phase = startPhase;
        for (int i = 0; i < samples.Length; i++)
        {
            double step = frequencyAt(i / (float)sampleRate) / sampleRate;
            samples[i] = amplitude * Oscillate(wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>One sample of a wave at <paramref name="phase"/> (in cycles). Square and saw are
    /// smoothed at their jumps (polyBLEP) by the phase <paramref name="step"/> per sample, so high
    /// notes do not alias into hiss.</summary>
    public static float Oscillate(Waveform wave, double phase, double step)
    {
        double t = phase - Math.Floor(phase);
        double dt = Math.Abs(step);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * t),
            Waveform.Saw => (float)(2 * t - 1 - PolyBlep(t, dt)),
            Waveform.Square => (float)((t < 0.5 ? 1 : -1) + PolyBlep(t, dt) - PolyBlep((t + 0.5) % 1, dt)),
            _ => (float)(1 - 4 * Math.Abs(t - 0.5)),
        };
    }

    /// <summary>Frequency gliding from <paramref name="from"/> to <paramref name="to"/> Hz over
    /// <paramref name="seconds"/>, evenly in pitch (exponentially in Hz), then holding.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f));

    /// <summary>Frequency wobbling ±<paramref name="depth"/> Hz about <paramref name="centre"/>
    /// <paramref name="rate"/> times a second.</summary>
    public static Func<float, float> Vibrato(float centre, float depth, float rate) =>
        t => centre + depth * MathF.Sin(2 * MathF.PI * rate * t);

    public static int SampleCount(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
