using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>The two result jingles of a level.</summary>
internal static class Jingles
{
    /// <summary>A rising major arpeggio landing on a held chord: well done.</summary>
    public static AudioClip LevelComplete(int rate) => new("LevelComplete", rate, () => SynthesiseLevelComplete(rate));

    static float[] SynthesiseLevelComplete(int rate)
    {
        var song = Synth.Silence(2f, rate);
        int[] run = [Notes.C5, Notes.E5, Notes.G5];
        for (int i = 0; i < run.Length; i++) Synth.MixAt(song, Note(run[i], 0.3f, rate), i * 0.14f, rate, 0.5f);
        foreach (int n in (int[])[Notes.C5, Notes.E5, Notes.G5, Notes.C6])
            Synth.MixAt(song, Note(n, 1.5f, rate), 0.45f, rate, 0.3f);
        return Synth.Normalize(song, 0.85f);
    }

    /// <summary>Four notes sinking a semitone at a time, the last one drooping: better luck next time.</summary>
    public static AudioClip LevelFail(int rate) => new("LevelFail", rate, () => SynthesiseLevelFail(rate));

    static float[] SynthesiseLevelFail(int rate)
    {
        var song = Synth.Silence(2.2f, rate);
        int[] fall = [Notes.G4, Notes.FSharp4, Notes.F4];
        for (int i = 0; i < fall.Length; i++) Synth.MixAt(song, Note(fall[i], 0.4f, rate, Waveform.Saw), i * 0.38f, rate, 0.5f);
        float last = Notes.Hz(Notes.E4);
        var droop = Synth.Tone(Waveform.Saw, t => last * (1f - 0.04f * t) + 3f * MathF.Sin(2 * MathF.PI * 5.5f * t), 1.05f, rate, 0.5f);
        Synth.LowPass(droop, rate, 1800f);
        Synth.Envelope(droop, rate, new Adsr(0.03f, 0.2f, 0.8f, 0.4f));
        Synth.MixAt(song, droop, 3 * 0.38f, rate);
        return Synth.Normalize(song, 0.85f);
    }

    /// <summary>A soft brass-like note: a mellow wave through a gentle low-pass.</summary>
    static float[] Note(int midi, float seconds, int rate, Waveform wave = Waveform.Square)
    {
        var tone = Synth.LowPass(Synth.Tone(wave, Notes.Hz(midi), seconds, rate), rate, 2200f);
        Synth.MixInto(tone, Synth.Tone(Waveform.Triangle, Notes.Hz(midi + 12), seconds, rate, 0.3f));
        return Synth.Envelope(tone, rate, new Adsr(0.015f, 0.1f, 0.6f, Math.Min(0.25f, seconds / 3)));
    }
}
