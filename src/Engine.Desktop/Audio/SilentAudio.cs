namespace TrainGame.Engine.Desktop.Audio;

/// <summary>Plays nothing but keeps track of which voices would be playing, so the game behaves
/// the same without a sound device. One-shot voices end at once.</summary>
public sealed class SilentAudio : IDesktopAudio
{
    readonly HashSet<int> clips = [];
    readonly HashSet<int> looping = [];

    public bool IsAudible => false;

    public void Load(int clipId, float[] samples, int sampleRate) => clips.Add(clipId);

    public void Play(int voiceId, int clipId, float volume, float pitch, bool loop)
    {
        if (loop && clips.Contains(clipId)) looping.Add(voiceId);
        else looping.Remove(voiceId);
    }

    public void Stop(int voiceId) => looping.Remove(voiceId);

    public void SetVoice(int voiceId, float volume, float pitch) { }

    public bool IsPlaying(int voiceId) => looping.Contains(voiceId);

    public void Update() { }

    public void Dispose() => looping.Clear();
}
