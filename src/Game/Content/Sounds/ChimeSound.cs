using TrainGame.Engine.Audio;
using TrainGame.Engine.Audio.Synthesis;

namespace TrainGame.Game.Content.Sounds;

/// <summary>The station's "ding-dong-ding" before an announcement: three bell tones, each left
/// ringing under the next.</summary>
internal static class ChimeSound
{
    public static AudioClip Make(int rate) => new("AnnouncementChime", rate, () => Synthesise(rate));

    static float[] Synthesise(int rate)
    {
        const float seconds = 2.4f;
        var chime = Synth.Silence(seconds, rate);
        int[] tune = [Notes.C5, Notes.A4, Notes.F4];
        for (int i = 0; i < tune.Length; i++) Synth.MixAt(chime, Bell(Notes.Hz(tune[i]), seconds - i * 0.5f, rate), i * 0.5f, rate, 0.5f);
        return Synth.Normalize(chime, 0.85f);
    }

    /// <summary>A soft bell: the fundamental and a quieter, faster-fading overtone at four times.</summary>
    static float[] Bell(float hz, float seconds, int rate)
    {
        var bell = Synth.Decay(Synth.Tone(Waveform.Sine, hz, seconds, rate), rate, 0.45f);
        Synth.MixInto(bell, Synth.Decay(Synth.Tone(Waveform.Sine, hz * 4f, seconds, rate, 0.25f), rate, 0.12f));
        Synth.MixInto(bell, Synth.Decay(Synth.Tone(Waveform.Sine, hz * 2.01f, seconds, rate, 0.15f), rate, 0.25f));
        return Synth.Envelope(bell, rate, new Adsr(0.004f, 0f, 1f, 0.3f));
    }
}
