using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>
/// The menus' background music: an easy-going loop of eight bars at 96 beats a minute over
/// C, A minor, F and G, played twice with a different arpeggio the second time: a soft pad, a
/// plucked bass on the first and third beats and a light arpeggio in eighths. Notes that ring
/// past the end are folded back onto the start, so the loop joins without a seam.
/// </summary>
internal static class MenuMusic
{
    const float Beat = 60f / 96f, Bar = 4 * Beat;
    const int Bars = 8;

    /// <summary>Bass root and three chord tones of each bar of the progression.</summary>
    static readonly int[][] Chords = [[36, 60, 64, 67], [33, 57, 60, 64], [29, 57, 60, 65], [31, 59, 62, 67]];

    /// <summary>Chord-tone steps of the eight eighths in a bar, first and second time round
    /// (3 is the lowest tone an octave up).</summary>
    static readonly int[][] Arpeggios = [[0, 1, 2, 3, 2, 1, 2, 1], [0, 2, 3, 2, 1, 3, 2, 3]];

    public static AudioClip Make(int rate) => new("MenuMusic", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        float length = Bars * Bar;
        var song = Synth.Silence(length + 2f, rate);
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            float start = bar * Bar;
            for (int voice = 1; voice < chord.Length; voice++) Synth.MixAt(song, Pad(chord[voice], Bar + 0.6f, rate), start, rate, 0.16f);
            Synth.MixAt(song, Bass(chord[0], rate), start, rate, 0.5f);
            Synth.MixAt(song, Bass(chord[0], rate), start + 2 * Beat, rate, 0.38f);
            var pattern = Arpeggios[bar / Chords.Length % Arpeggios.Length];
            for (int eighth = 0; eighth < pattern.Length; eighth++)
            {
                int step = pattern[eighth];
                int note = step == 3 ? chord[1] + 12 : chord[1 + step] + 12;
                Synth.MixAt(song, Pluck(note, rate), start + eighth * Beat / 2, rate, eighth % 2 == 0 ? 0.2f : 0.14f);
            }
        }
        return Synth.Normalize(Fold(song, Synth.SampleCount(length, rate)), 0.7f);
    }

    /// <summary>The loop's first <paramref name="loopSamples"/> with what rang on past them added
    /// back at the start.</summary>
    static float[] Fold(float[] render, int loopSamples)
    {
        var loop = render[..loopSamples];
        for (int i = loopSamples; i < render.Length; i++) loop[(i - loopSamples) % loopSamples] += render[i];
        return loop;
    }

    static float[] Pad(int midi, float seconds, int rate)
    {
        var tone = Synth.Tone(Waveform.Triangle, Synth.Vibrato(Notes.Hz(midi), 0.6f, 4.5f), seconds, rate);
        Synth.MixInto(tone, Synth.Tone(Waveform.Saw, Notes.Hz(midi) * 1.003f, seconds, rate, 0.25f));
        Synth.LowPass(tone, rate, 1400f);
        return Synth.Envelope(tone, rate, new Adsr(0.35f, 0.4f, 0.75f, 0.7f));
    }

    static float[] Bass(int midi, int rate)
    {
        float seconds = 2 * Beat;
        var tone = Synth.Tone(Waveform.Sine, Notes.Hz(midi), seconds, rate);
        Synth.MixInto(tone, Synth.Tone(Waveform.Triangle, Notes.Hz(midi + 12), seconds, rate, 0.3f));
        return Synth.Envelope(tone, rate, new Adsr(0.01f, 0.5f, 0.4f, 0.3f));
    }

    static float[] Pluck(int midi, int rate)
    {
        var tone = Synth.LowPass(Synth.Tone(Waveform.Square, Notes.Hz(midi), 0.45f, rate), rate, 2600f);
        Synth.MixInto(tone, Synth.Tone(Waveform.Sine, Notes.Hz(midi + 12), 0.45f, rate, 0.3f));
        return Synth.Decay(Synth.Envelope(tone, rate, new Adsr(0.005f, 0.08f, 0.5f, 0.2f)), rate, 0.12f);
    }
}
