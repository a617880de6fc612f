namespace TrainGame.Engine.Audio.Synthesis;

/// <summary>An envelope: rise to full over <see cref="Attack"/> seconds, fall to
/// <see cref="Sustain"/> (0..1) over <see cref="Decay"/>, hold, and fade to nothing over the
/// last <see cref="Release"/> seconds of the note.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Level 0..1 at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float LevelAt(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        float untilEnd = length - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
