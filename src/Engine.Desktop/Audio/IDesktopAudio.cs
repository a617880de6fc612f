namespace TrainGame.Engine.Desktop.Audio;

/// <summary>
/// The sound output the game's audio sources play through: clips are mono float samples
/// (−1..1) loaded once under an id; voices are playing instances, each with its own volume and
/// pitch. A negative pitch plays the clip backwards.
/// </summary>
public interface IDesktopAudio : IDisposable
{
    /// <summary>False for the silent stand-in used when no sound device started.</summary>
    bool IsAudible { get; }

    /// <summary>Loads (or replaces) clip <paramref name="clipId"/>; <paramref name="sampleRate"/> in Hz.</summary>
    void Load(int clipId, float[] samples, int sampleRate);

    /// <summary>Starts clip <paramref name="clipId"/> on voice <paramref name="voiceId"/> from its
    /// beginning, replacing what that voice played. Volume 0..1; pitch is a speed factor.</summary>
    void Play(int voiceId, int clipId, float volume, float pitch, bool loop);

    void Stop(int voiceId);

    /// <summary>Changes a playing voice's volume and pitch.</summary>
    void SetVoice(int voiceId, float volume, float pitch);

    /// <summary>True while the voice sounds (a looping voice until it is stopped).</summary>
    bool IsPlaying(int voiceId);

    /// <summary>Once per frame: restarts looping voices that reached their end.</summary>
    void Update();
}
