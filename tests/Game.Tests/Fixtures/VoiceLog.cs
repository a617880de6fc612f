using TrainGame.Engine.Audio;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>A sound device that plays nothing and keeps every voice it was given, with the
/// volume the mixer last set, so a test hears what a player would.</summary>
sealed class VoiceLog : IAudioDevice
{
    public sealed class Voice(AudioClip clip, VoiceSettings settings)
    {
        public AudioClip Clip { get; } = clip;
        public VoiceSettings Settings { get; set; } = settings;
        public bool Stopped { get; set; }
    }

    public List<Voice> Voices { get; } = [];

    /// <summary>The voices playing <paramref name="clip"/> now.</summary>
    public IEnumerable<Voice> Playing(AudioClip clip) => Voices.Where(v => v.Clip == clip && !v.Stopped);

    public bool IsAvailable => true;

    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        Voices.Add(new Voice(clip, settings));
        return Voices.Count;
    }

    public void Update(int voice, VoiceSettings settings) => Voices[voice - 1].Settings = settings;
    public void SetPaused(int voice, bool paused) { }
    public void Stop(int voice) => Voices[voice - 1].Stopped = true;
    public void EndFrame() { }
}
