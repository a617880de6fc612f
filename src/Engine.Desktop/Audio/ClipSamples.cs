namespace TrainGame.Engine.Desktop.Audio;

/// <summary>Sample helpers for clips handed to the sound device.</summary>
static class ClipSamples
{
    /// <summary>The samples back to front: how a negative pitch sounds, since the device only
    /// plays forwards.</summary>
    public static float[] Reversed(float[] samples)
    {
        var copy = (float[])samples.Clone();
        Array.Reverse(copy);
        return copy;
    }

    /// <summary>Samples clamped to −1..1 with NaN as silence, so a bad synthesiser value cannot
    /// blow up the mix.</summary>
    public static float[] Sanitized(float[] samples)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            copy[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        return copy;
    }

    /// <summary>The speed factor the device is given: raylib ignores pitches at or below zero,
    /// so the sign is carried by choosing the reversed clip and a tiny floor keeps it moving.</summary>
    public static float DevicePitch(float pitch) => Math.Max(MathF.Abs(pitch), 0.01f);

    /// <summary>Where a voice starts in the copy it plays, in seconds from that copy's start.
    /// <paramref name="clipSeconds"/> is a position in the clip as written; a reversed voice plays
    /// the reversed copy, in which that position lies the same distance from the end.</summary>
    public static float StartInCopy(float clipLength, float clipSeconds, bool backward)
    {
        float position = Math.Clamp(float.IsNaN(clipSeconds) ? 0f : clipSeconds, 0f, clipLength);
        return backward ? clipLength - position : position;
    }
}
