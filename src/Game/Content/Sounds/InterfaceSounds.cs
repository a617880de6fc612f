using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>The short sounds of the menus and the HUD.</summary>
internal static class InterfaceSounds
{
    /// <summary>A crisp tick: a quick high blip with a click of noise on top.</summary>
    public static AudioClip Click(int rate) => new("ButtonClick", rate, () => SynthesiseClick(rate));

    static float[] SynthesiseClick(int rate)
    {
        var blip = Synth.Decay(Synth.Tone(Waveform.Sine, 1800f, 0.06f, rate, 0.7f), rate, 0.006f);
        var tick = Synth.Decay(Synth.HighPass(Synth.WhiteNoise(0.06f, rate, 91, 0.5f), rate, 3000f), rate, 0.002f);
        Synth.MixInto(blip, tick);
        Synth.Envelope(blip, rate, new Adsr(0.001f, 0f, 1f, 0.01f));
        return Synth.Normalize(blip, 0.8f);
    }

    /// <summary>Air rushing past a panel as it slides in: noise swept up and back down.</summary>
    public static AudioClip Whoosh(int rate) => new("Whoosh", rate, () => SynthesiseWhoosh(rate));

    static float[] SynthesiseWhoosh(int rate)
    {
        const float seconds = 0.6f;
        var air = Synth.WhiteNoise(seconds, rate, 92);
        Synth.SweepBandPass(air, rate, t => 300f * MathF.Pow(10f, MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0f, 1f))), 3f);
        Synth.Modulate(air, rate, t => MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0f, 1f)), 1.5f));
        return Synth.Normalize(air, 0.8f);
    }

    /// <summary>A bright ding of a coin being counted: a fifth, quickly fading.</summary>
    public static AudioClip CoinTick(int rate) => new("CoinTick", rate, () => SynthesiseCoinTick(rate));

    static float[] SynthesiseCoinTick(int rate)
    {
        const float seconds = 0.15f;
        var ding = Synth.Tone(Waveform.Sine, Notes.Hz(Notes.C6 + 12), seconds, rate, 0.6f);
        Synth.MixInto(ding, Synth.Tone(Waveform.Sine, Notes.Hz(Notes.C6 + 19), seconds, rate, 0.4f));
        Synth.Decay(ding, rate, 0.03f);
        Synth.Envelope(ding, rate, new Adsr(0.002f, 0f, 1f, 0.02f));
        return Synth.Normalize(ding, 0.8f);
    }
}
