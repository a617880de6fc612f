using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Audio;

/// <summary>No sound at all: headless runs, and machines without an audio device. The first voice
/// it is asked for logs, once, that the game runs silent; everything else works unchanged.</summary>
public sealed class NullAudioDevice(Log log, string reason = "no audio device") : IAudioDevice
{
    int lastVoice;
    bool reported;

    public bool IsAvailable => false;

    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        if (!reported)
        {
            reported = true;
            log.Info($"Sound is off ({reason}): the game runs silent");
        }
        return ++lastVoice;
    }

    public void Update(int voice, VoiceSettings settings) { }
    public void SetPaused(int voice, bool paused) { }
    public void Stop(int voice) { }
    public void EndFrame() { }
}
