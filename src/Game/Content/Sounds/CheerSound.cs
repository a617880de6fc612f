/*
 * Builds the crowd in one buffer: fourteen filtered voices, then a bed of breath noise, then forty
 * claps, with a final envelope and levelling over the whole mix. One seeded generator supplies the
 * variation, so the result repeats from run to run, but adding or reordering draws changes
 * everything drawn afterwards.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;
using TrainGame.Engine.Platform;

namespace TrainGame.Game.Content.Sounds;

/// <summary>A small crowd cheering and clapping: many voices on an open "ah", each at its own
/// pitch and wobble, swelling and dying away, with scattered claps.</summary>
internal static class CheerSound
{
    public static AudioClip Make(int rate) => new("Cheer", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float seconds = 2.4f;
        var random = new SeededRandom(101);
        var crowd = Synth.Silence(seconds, rate);
        for (int v = 0; v < 14; v++)
        {
            float pitch = random.Range(170f, 420f);
            float start = random.Range(0f, 0.3f);
            // The upper limit shrinks with the start, so a voice never runs past the clip's end:
            // starting at 0.3, it lasts at most 2.1 seconds.
            float length = random.Range(1.2f, seconds - start);
            // Wobble depth is 3 % of the pitch, so low and high voices waver by the same musical
            // interval.
            var voice = Synth.Tone(Waveform.Saw, Synth.Vibrato(pitch, pitch * 0.03f, random.Range(4f, 7f)), length, rate, 0.3f);
            // The vowel "ah": formants near 800 and 1200 Hz.
            var ah = Synth.BandPass([.. voice], rate, 800f, 2.5f);
            // The second formant needs the unfiltered voice, which is why the first was made from
            // a copy.
            Synth.MixInto(ah, Synth.BandPass(voice, rate, 1200f, 3f), 0.7f);
            Synth.Envelope(ah, rate, new Adsr(0.15f, 0.3f, 0.7f, 0.5f));
            Synth.MixAt(crowd, ah, start, rate);
        }
        var breath = Synth.BandPass(Synth.WhiteNoise(seconds, rate, 102, 0.25f), rate, 1000f, 0.7f);
        Synth.MixInto(crowd, Synth.Envelope(breath, rate, new Adsr(0.2f, 0.5f, 0.6f, 0.8f)));
        var clap = Synth.Decay(Synth.BandPass(Synth.WhiteNoise(0.04f, rate, 103), rate, 1800f, 1f), rate, 0.006f);
        for (int c = 0; c < 40; c++) Synth.MixAt(crowd, clap, random.Range(0.1f, seconds - 0.3f), rate, random.Range(0.2f, 0.45f));
        Synth.Envelope(crowd, rate, new Adsr(0.05f, 0.4f, 0.8f, 0.7f));
        return Synth.SoftClip(Synth.Normalize(crowd, 0.9f), 1.2f);
    }
}
