using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>
/// The locomotive's three engine loops. Each repeats without a click: every tone completes whole
/// cycles over the loop, the rail clacks repeat with it, and the noise is cross-faded across the
/// seam. Each is voiced for the pitch the audio manager plays it at: the idle loop at −0.08 (so
/// its content sits 12.5 times higher than it is heard, at a high sample rate to keep the
/// rumble's overtones), the slow loop at 1, the fast loop at 2.
/// </summary>
internal static class EngineSounds
{
    /// <summary>Samples per second of the idle loop, whose content sits high above what is heard.</summary>
    const int IdleRate = 44100;

    /// <summary>Samples per second of the other loops.</summary>
    const int Rate = 22050;

    const float IdlePitch = 0.08f;
    const float FastPitch = 2f;

    /// <summary>A diesel ticking over: 22 Hz firing with a lazy 2.5 Hz throb, heard at 8 %.</summary>
    public static AudioClip Idle() => new("EngineIdle", IdleRate, SynthesiseIdle);

    static float[] SynthesiseIdle()
    {
        const int rate = IdleRate;
        const float loop = 0.64f; // 8 s when heard at 8 %.
        float firing = 22f / IdlePitch, throb = 2.5f / IdlePitch;
        var body = Render(loop, rate, t =>
        {
            var saw = Synth.LowPass(Synth.Tone(Waveform.Saw, firing, t, rate, 0.6f), rate, 2600f);
            var sub = Synth.LowPass(Synth.Tone(Waveform.Square, firing / 2, t, rate, 0.35f), rate, 1500f);
            var rumble = Synth.LowPass(Synth.BrownNoise(t, rate, 11, 0.25f), rate, 4000f);
            return Mix(saw, sub, rumble);
        });
        Throb(body, rate, throb, depth: 0.4f);
        return Loop(body, loop, rate);
    }

    /// <summary>Pulling away: a 55 Hz diesel chugging four times a second over the clack of the
    /// rail joints, one joint a second.</summary>
    public static AudioClip Slow() => new("EngineSlow", Rate, SynthesiseSlow);

    static float[] SynthesiseSlow()
    {
        const int rate = Rate;
        const float loop = 2f;
        var body = Render(loop, rate, t =>
        {
            var saw = Synth.LowPass(Synth.Tone(Waveform.Saw, 55f, t, rate, 0.5f), rate, 650f);
            var sub = Synth.LowPass(Synth.Tone(Waveform.Square, 110f, t, rate, 0.12f), rate, 900f);
            var rumble = Synth.LowPass(Synth.BandPass(Synth.WhiteNoise(t, rate, 21, 0.5f), rate, 260f, 0.8f), rate, 700f);
            return Mix(saw, sub, rumble);
        });
        Throb(body, rate, 4f, depth: 0.5f);
        AddClacks(body, rate, period: 1f, gain: 0.45f, seed: 31);
        return Loop(body, loop, rate);
    }

    /// <summary>At speed: a 90 Hz roar with a fast chug, wind, and joints twice a second as heard
    /// (the clip is voiced an octave down, at half speed).</summary>
    public static AudioClip Fast() => new("EngineFast", Rate, SynthesiseFast);

    static float[] SynthesiseFast()
    {
        const int rate = Rate;
        const float loop = 2f; // 1 s when heard at pitch 2.
        var body = Render(loop, rate, t =>
        {
            var saw = Synth.LowPass(Synth.Tone(Waveform.Saw, 90f / FastPitch, t, rate, 0.5f), rate, 900f);
            var sub = Synth.LowPass(Synth.Tone(Waveform.Square, 90f, t, rate, 0.15f), rate, 1200f);
            var wind = Synth.LowPass(Synth.LowPass(Synth.HighPass(Synth.WhiteNoise(t, rate, 41, 0.25f), rate, 300f), rate, 1500f), rate, 1500f);
            return Mix(saw, sub, wind);
        });
        Throb(body, rate, 8f / FastPitch, depth: 0.3f);
        AddClacks(body, rate, period: 1f, gain: 0.4f, seed: 51);
        return Loop(body, loop, rate);
    }

    /// <summary>Renders a little more than the loop, so the seam can be cross-faded.</summary>
    static float[] Render(float loopSeconds, int rate, Func<float, float[]> make) => make(loopSeconds + FadeSeconds);

    const float FadeSeconds = 0.08f;

    static float[] Loop(float[] body, float loopSeconds, int rate)
    {
        int loopSamples = Synth.SampleCount(loopSeconds, rate);
        var loop = Synth.MakeLoop(body, loopSamples, Synth.SampleCount(FadeSeconds, rate));
        return Synth.SoftClip(Synth.Normalize(loop, 0.8f), 1.2f);
    }

    static float[] Mix(params float[][] parts)
    {
        var sum = new float[parts.Max(p => p.Length)];
        foreach (var p in parts) Synth.MixInto(sum, p);
        return sum;
    }

    /// <summary>The beat of the cylinders: loudness rising and falling <paramref name="rate"/>
    /// times a second (whole beats per loop, so the beat carries across the seam).</summary>
    static void Throb(float[] body, int sampleRate, float rate, float depth) =>
        Synth.Modulate(body, sampleRate, t =>
        {
            float beat = 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * rate * t);
            return 1f - depth + depth * beat * beat;
        });

    /// <summary>The "di-dum" of a bogie crossing a rail joint, every <paramref name="period"/> s,
    /// the same clack each time so the loop's start and end match.</summary>
    static void AddClacks(float[] body, int rate, float period, float gain, uint seed)
    {
        var clack = Synth.Decay(Synth.BandPass(Synth.WhiteNoise(0.09f, rate, seed), rate, 1400f, 1.2f), rate, 0.012f);
        Synth.MixInto(clack, Synth.Decay(Synth.Tone(Waveform.Sine, 180f, 0.09f, rate, 0.5f), rate, 0.02f));
        Synth.Normalize(clack, 1f);
        float seconds = body.Length / (float)rate;
        for (float at = 0.3f; at < seconds; at += period)
        {
            Synth.MixAt(body, clack, at, rate, gain);
            Synth.MixAt(body, clack, at + 0.13f, rate, gain * 0.8f);
        }
    }
}
