using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>A collision: a heavy thud, a burst of breaking noise, ringing steel and debris
/// settling afterwards.</summary>
internal static class CrashSound
{
    public static AudioClip Make(int rate) => new("Crash", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float seconds = 1.8f;
        var crash = Synth.Silence(seconds, rate);
        var thud = Synth.Decay(Synth.LowPass(Synth.BrownNoise(0.6f, rate, 81), rate, 180f), rate, 0.08f);
        Synth.MixInto(crash, Synth.Normalize(thud, 1f));
        var burst = Synth.Decay(Synth.HighPass(Synth.WhiteNoise(0.9f, rate, 82), rate, 600f), rate, 0.09f);
        Synth.MixInto(crash, burst, 0.7f);
        // Steel rings at frequencies that are not harmonics of each other: that is what makes it metal.
        (float Hz, float HalfLife)[] partials = [(420f, 0.25f), (1130f, 0.18f), (1870f, 0.12f), (2630f, 0.08f), (3390f, 0.06f)];
        foreach (var (hz, halfLife) in partials)
            Synth.MixInto(crash, Synth.Decay(Synth.Tone(Waveform.Sine, hz, seconds, rate, 0.18f), rate, halfLife));
        var debris = Synth.Decay(Synth.BandPass(Synth.WhiteNoise(0.05f, rate, 83), rate, 2500f, 1.5f), rate, 0.01f);
        float[] falls = [0.35f, 0.52f, 0.61f, 0.83f, 1.05f, 1.3f];
        for (int i = 0; i < falls.Length; i++) Synth.MixAt(crash, debris, falls[i], rate, 0.5f / (1 + i * 0.4f));
        Synth.Envelope(crash, rate, new Adsr(0.002f, 0.05f, 1f, 0.3f));
        return Synth.Normalize(Synth.SoftClip(Synth.Normalize(crash, 1f), 2f), 0.95f);
    }
}
