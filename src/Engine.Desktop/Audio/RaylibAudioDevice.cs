using Raylib_cs;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Desktop.Audio;

/// <summary>
/// Plays clips through raylib's audio device. Each clip is loaded as a 32-bit float mono sound,
/// with a reversed copy made when a negative pitch first asks for it; each voice plays an alias
/// of the clip's sound, so one clip can sound on many voices at once. Looping voices restart
/// when they end (checked in <see cref="Update"/>).
/// </summary>
public sealed class RaylibAudioDevice : IDesktopAudio
{
    sealed class Clip(float[] samples, int sampleRate, Sound forward)
    {
        public float[] Samples { get; } = samples;
        public int SampleRate { get; } = sampleRate;
        public Sound Forward { get; } = forward;
        public Sound? Backward { get; set; }
    }

    sealed class Voice(int clipId, Sound alias, bool backward, bool loop)
    {
        public int ClipId { get; } = clipId;
        public Sound Alias { get; } = alias;
        public bool Backward { get; } = backward;
        public bool Loop { get; } = loop;
    }

    readonly Dictionary<int, Clip> clips = [];
    readonly Dictionary<int, Voice> voices = [];

    RaylibAudioDevice() { }

    public bool IsAudible => true;

    /// <summary>Starts the sound device; when it does not start, says so once in the log and
    /// returns the silent stand-in.</summary>
    public static IDesktopAudio Open(Log log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (DllNotFoundException) { }
        log.Warning("no audio device; the game runs silent");
        return new SilentAudio();
    }

    public void Load(int clipId, float[] samples, int sampleRate)
    {
        if (clips.Remove(clipId, out var old))
        {
            foreach (var id in voices.Where(v => v.Value.ClipId == clipId).Select(v => v.Key).ToList()) Stop(id);
            Unload(old);
        }
        var clean = ClipSamples.Sanitized(samples);
        clips[clipId] = new Clip(clean, Math.Max(sampleRate, 1), MakeSound(clean, Math.Max(sampleRate, 1)));
    }

    public void Play(int voiceId, int clipId, float volume, float pitch, bool loop)
    {
        Stop(voiceId);
        if (!clips.TryGetValue(clipId, out var clip) || clip.Samples.Length == 0) return;
        bool backward = pitch < 0;
        var source = backward ? clip.Backward ??= MakeSound(ClipSamples.Reversed(clip.Samples), clip.SampleRate) : clip.Forward;
        var alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, ClipSamples.DevicePitch(pitch));
        Raylib.PlaySound(alias);
        voices[voiceId] = new Voice(clipId, alias, backward, loop);
    }

    public void Stop(int voiceId)
    {
        if (!voices.Remove(voiceId, out var voice)) return;
        Raylib.StopSound(voice.Alias);
        Raylib.UnloadSoundAlias(voice.Alias);
    }

    public void SetVoice(int voiceId, float volume, float pitch)
    {
        if (!voices.TryGetValue(voiceId, out var voice)) return;
        if (voice.Backward != pitch < 0)
        {
            // The direction changed: restart on the other copy of the clip.
            Play(voiceId, voice.ClipId, volume, pitch, voice.Loop);
            return;
        }
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Alias, ClipSamples.DevicePitch(pitch));
    }

    public bool IsPlaying(int voiceId) =>
        voices.TryGetValue(voiceId, out var voice) && (voice.Loop || Raylib.IsSoundPlaying(voice.Alias));

    public void Update()
    {
        foreach (var voice in voices.Values)
            if (voice.Loop && !Raylib.IsSoundPlaying(voice.Alias)) Raylib.PlaySound(voice.Alias);
    }

    static unsafe Sound MakeSound(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    static void Unload(Clip clip)
    {
        Raylib.UnloadSound(clip.Forward);
        if (clip.Backward is { } backward) Raylib.UnloadSound(backward);
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToList()) Stop(id);
        foreach (var clip in clips.Values) Unload(clip);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
