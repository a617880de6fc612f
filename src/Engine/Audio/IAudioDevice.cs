namespace TrainGame.Engine.Audio;

/// <summary>How one voice sounds: volume 0..1 after every mixer stage and mute, the signed pitch
/// (negative plays the clip backwards), and whether it starts over at its end.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop);

/// <summary>
/// The sound output the <see cref="AudioSystem"/> drives. The engine keeps time and decides when
/// voices start and end; the device only makes them heard. Voices are numbered by the device.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound reaches a speaker.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="startSeconds"/> into it (for a
    /// negative pitch the voice runs from there towards the clip's start, so a fresh reversed voice
    /// starts at the clip's length); returns the new voice's number.</summary>
    int Start(AudioClip clip, VoiceSettings settings, float startSeconds);

    void Update(int voice, VoiceSettings settings);

    void SetPaused(int voice, bool paused);

    void Stop(int voice);

    /// <summary>Called once a frame after every change (refill streams, restart loops).</summary>
    void EndFrame();
}
