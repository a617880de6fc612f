/*
 * Stands in for a real device in tests by keeping a record per started voice and writing later
 * updates, pauses and stops into it. Nothing ends by itself: a voice stays live until `Stop` is
 * called.
 */
using TrainGame.Engine.Audio;

namespace TrainGame.Engine.Tests.Audio;

/// <summary>A device that remembers what it was told, to check the audio system's syncing.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed record VoiceRecord(int Id, AudioClip Clip, float StartSeconds)
    {
        public VoiceSettings Settings { get; set; }
        public bool Paused { get; set; }
        public bool Stopped { get; set; }
    }

    public List<VoiceRecord> Voices { get; } = [];

    public IEnumerable<VoiceRecord> Live => Voices.Where(v => !v.Stopped);

    public bool IsAvailable => true;

    /// <summary>
    /// The handle is the voice's one-based place in `Voices`, so the other methods look it up at
    /// `voice - 1`. Records must therefore never be removed or reordered, even after a stop.
    /// </summary>
    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        Voices.Add(new VoiceRecord(Voices.Count + 1, clip, startSeconds) { Settings = settings });
        return Voices.Count;
    }

    public void Update(int voice, VoiceSettings settings) => Voices[voice - 1].Settings = settings;
    public void SetPaused(int voice, bool paused) => Voices[voice - 1].Paused = paused;

    public void Stop(int voice)
    {
        Assert.False(Voices[voice - 1].Stopped, $"voice {voice} stopped twice");
        Voices[voice - 1].Stopped = true;
    }

    public void EndFrame() { }
}
