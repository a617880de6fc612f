using Raylib_cs;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Desktop.Audio;

/// <summary>
/// The engine's sound output through raylib's audio device. A clip is loaded the first time a
/// voice plays it, as a 32-bit float mono sound, with a reversed copy made when a negative pitch
/// first asks for it; each voice plays an alias of that sound, so one clip can sound on many
/// voices at once. Raylib cannot seek a sound, so a voice that must start well inside its clip
/// first plays a copy of the rest of the clip and, if it loops, goes on with the whole clip.
/// Looping voices restart in <see cref="EndFrame"/> when they end.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Starts closer than this to the copy's beginning play from the beginning, in
    /// seconds: a frame or two of sound is not worth a copy of the clip.</summary>
    const float SeekThreshold = 0.1f;

    readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = [];
    int lastVoice;
    bool suspended;

    RaylibAudioDevice() { }

    public bool IsAvailable => true;

    /// <summary>Starts the sound device; when it does not start, returns the engine's silent
    /// device, which says once in the log that the game runs silent.</summary>
    public static IAudioDevice Open(Log log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (DllNotFoundException) { }
        return new NullAudioDevice(log, "no audio device");
    }

    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        var sounds = SoundsOf(clip);
        bool backward = settings.Pitch < 0;
        var copy = sounds.Copy(backward);
        var voice = new Voice(Raylib.LoadSoundAlias(copy), settings.Loop);
        float start = ClipSamples.StartInCopy(clip.Length, startSeconds, backward);
        if (start >= SeekThreshold)
        {
            int first = Math.Min((int)(start * clip.SampleRate), clip.Samples.Length);
            voice.Tail = MakeSound(sounds.Samples(backward)[first..], clip.SampleRate);
        }
        Apply(voice, settings);
        Raylib.PlaySound(voice.Current);
        voice.Paused = suspended;
        if (suspended) Raylib.PauseSound(voice.Current);
        voices[++lastVoice] = voice;
        return lastVoice;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var v)) Apply(v, settings);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (suspended) return;
        if (paused) Raylib.PauseSound(v.Current);
        else Raylib.ResumeSound(v.Current);
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Release(v);
    }

    public void EndFrame()
    {
        if (suspended) return;
        foreach (var v in voices.Values)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Current)) continue;
            if (v.Tail is { } tail)
            {
                Raylib.UnloadSound(tail);
                v.Tail = null;
                if (v.Loop) Raylib.PlaySound(v.Alias);
            }
            else if (v.Loop) Raylib.PlaySound(v.Alias);
        }
    }

    /// <summary>Holds every voice (the window lost focus) or lets them go on, without the game
    /// knowing: its own pause state of each voice is kept.</summary>
    public void Suspend(bool hold)
    {
        if (suspended == hold) return;
        suspended = hold;
        foreach (var v in voices.Values)
        {
            if (v.Paused) continue;
            if (hold) Raylib.PauseSound(v.Current);
            else Raylib.ResumeSound(v.Current);
        }
    }

    static void Apply(Voice v, VoiceSettings settings)
    {
        float volume = Math.Clamp(settings.Volume, 0f, 1f), pitch = ClipSamples.DevicePitch(settings.Pitch);
        foreach (var sound in v.Sounds)
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds))
            clips[clip] = sounds = new ClipSounds(ClipSamples.Sanitized(clip.Samples), clip.SampleRate);
        return sounds;
    }

    static void Release(Voice v)
    {
        Raylib.StopSound(v.Current);
        if (v.Tail is { } tail) Raylib.UnloadSound(tail);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    static unsafe Sound MakeSound(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var sounds in clips.Values) sounds.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip's samples and its sounds on the device, forwards and (once asked for) backwards.</summary>
    sealed class ClipSounds(float[] samples, int sampleRate) : IDisposable
    {
        readonly Sound forward = MakeSound(samples, sampleRate);
        float[]? reversedSamples;
        Sound? backward;

        public float[] Samples(bool reversed) => reversed ? reversedSamples ??= ClipSamples.Reversed(samples) : samples;

        public Sound Copy(bool reversed) => reversed ? backward ??= MakeSound(Samples(true), sampleRate) : forward;

        public void Dispose()
        {
            Raylib.UnloadSound(forward);
            if (backward is { } b) Raylib.UnloadSound(b);
        }
    }

    /// <summary>One playing voice: an alias of its clip's sound, and the rest of the clip first
    /// when it started inside it.</summary>
    sealed class Voice(Sound alias, bool loop)
    {
        public Sound Alias { get; } = alias;
        public bool Loop { get; } = loop;
        public Sound? Tail { get; set; }
        public bool Paused { get; set; }
        public Sound Current => Tail ?? Alias;
        public IEnumerable<Sound> Sounds => Tail is { } tail ? [Alias, tail] : [Alias];
    }
}
