using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>The squeal of brake blocks on steel wheels, a loop for as long as the brake is held:
/// a high, wavering whistle with its octave, over gritty hiss.</summary>
internal static class BrakeSound
{
    public static AudioClip Make(int rate) => new("BrakeSqueal", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float loop = 2f, fade = 0.1f;
        // Whole cycles of the whistle and of its wobble per loop, so the phase meets itself at the seam.
        var whistle = Synth.Tone(Waveform.Sine, Synth.Vibrato(2900f, 45f, 6f), loop + fade, rate, 0.5f);
        Synth.MixInto(whistle, Synth.Tone(Waveform.Sine, Synth.Vibrato(5800f, 90f, 6f), loop + fade, rate, 0.15f));
        var grit = Synth.BandPass(Synth.WhiteNoise(loop + fade, rate, 71, 0.25f), rate, 3200f, 3f);
        Synth.MixInto(whistle, grit);
        Synth.Modulate(whistle, rate, t => 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 1.5f * t));
        var clip = Synth.MakeLoop(whistle, Synth.SampleCount(loop, rate), Synth.SampleCount(fade, rate));
        return Synth.Normalize(clip, 0.7f);
    }
}
