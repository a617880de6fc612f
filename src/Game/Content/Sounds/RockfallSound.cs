using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>A slope letting go: a deep rumble that swells as the rocks gather speed, grinding
/// scree over it and the thuds of boulders bounding down, dying away as they roll off. It lasts
/// about as long as the rocks take to reach the line and cross it.</summary>
internal static class RockfallSound
{
    public static AudioClip Make(int rate) => new("RockfallRumble", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float seconds = 5f;
        var rumble = Synth.Normalize(Synth.LowPass(Synth.BrownNoise(seconds, rate, 91), rate, 110f), 1f);
        // The rumble alone is below what small speakers play; the grinding an octave or two up is
        // what a driver on a laptop hears.
        var grind = Synth.Normalize(Synth.BandPass(Synth.BrownNoise(seconds, rate, 92), rate, 260f, 0.8f), 1f);
        Synth.MixInto(rumble, grind, 0.55f);
        // Two slow, unrelated waves make the swell uneven, as a slide is.
        Synth.Modulate(rumble, rate, t => 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 1.3f * t) * MathF.Sin(2 * MathF.PI * 0.45f * t + 1f));
        var thud = Synth.Normalize(Synth.Decay(Synth.LowPass(Synth.BrownNoise(0.5f, rate, 93), rate, 150f), rate, 0.06f), 1f);
        float[] bounds = [0.45f, 0.9f, 1.25f, 1.7f, 2.1f, 2.6f, 3.05f, 3.6f];
        for (int i = 0; i < bounds.Length; i++) Synth.MixAt(rumble, thud, bounds[i], rate, 0.8f / (1 + i * 0.25f));
        Synth.Envelope(rumble, rate, new Adsr(0.5f, 0.8f, 0.75f, 1.6f));
        return Synth.Normalize(Synth.SoftClip(Synth.Normalize(rumble, 1f), 1.5f), 0.9f);
    }
}
