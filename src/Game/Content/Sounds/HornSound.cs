using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>A three-chime air horn: a bright, slightly unsteady minor chord.</summary>
internal static class HornSound
{
    public static AudioClip Make(int rate) => new("Horn", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float seconds = 1.6f;
        var horn = Synth.Silence(seconds, rate);
        float[] chimes = [Notes.Hz(Notes.CSharp4), Notes.Hz(Notes.F4), Notes.Hz(Notes.GSharp4)];
        for (int i = 0; i < chimes.Length; i++)
        {
            // Each chime wavers on its own, as air horns do.
            var tone = Synth.Tone(Waveform.Saw, Synth.Vibrato(chimes[i], chimes[i] * 0.004f, 5f + i), seconds, rate, 0.5f);
            Synth.MixInto(horn, Synth.LowPass(tone, rate, 2400f));
        }
        Synth.BandPass(horn, rate, 900f, 0.5f);
        Synth.Envelope(horn, rate, new Adsr(0.06f, 0.15f, 0.85f, 0.25f));
        return Synth.SoftClip(Synth.Normalize(horn, 0.9f), 1.5f);
    }
}
