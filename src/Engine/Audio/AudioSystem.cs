/*
 * Mirrors onto device voices what each enabled source says it is playing. EndFrame walks the
 * registry's sources, moves their positions on and passes each to Sync, which works out a volume
 * for SyncMain and SyncOneShots. Those compare the source with the Voice records kept in its
 * SourceVoices and call the device only where something differs. Control runs one way: sources
 * decide when a sound ends, and only the id from Start comes back from the device.
 */
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Audio;

/// <summary>
/// Keeps the audio device in step with the sources at the end of every frame: advances each
/// source's voices by the frame's real time (sound does not slow with the time scale, and the
/// listener's pause holds it), then starts, updates, pauses and stops device voices to match.
/// The volume a voice gets is source × one-shot scale × group × master × listener, and 0 while
/// the source is muted or no listener is enabled.
/// </summary>
public sealed class AudioSystem(IAudioDevice device) : WorldSystem
{
    readonly Dictionary<AudioSource, SourceVoices> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> gone = [];
    int frame;

    public IAudioDevice Device { get; } = device;

    /// <summary>Volumes 0..1 of everything, of music sources and of effect sources.</summary>
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;

    protected internal override void EndFrame()
    {
        frame++;
        var registry = AudioRegistry.Of(World);
        var listener = FirstListener(registry);
        bool paused = listener?.Paused ?? false;
        float listenerVolume = listener?.Volume ?? 0f;
        float dt = World.Clock.UnscaledDeltaTime;
        for (int i = 0; i < registry.Sources.Count; i++)
        {
            var source = registry.Sources[i];
            // Advancing comes before Sync, so a voice that ends in this step is stopped on the
            // device in the same frame. Under a listener pause the just-started marks also stay
            // set, so a sound begun then still starts from its first position.
            if (!paused) source.Advance(dt);
            if (!voices.TryGetValue(source, out var v)) voices[source] = v = new SourceVoices();
            v.Frame = frame;
            Sync(source, v, paused, listenerVolume);
        }
        // A source that has left the registry was not stamped above: its record still says 41, for
        // example, when frame is 42. Its voices are stopped here, and the entry is removed after
        // the loop so the dictionary does not change while it is walked.
        foreach (var (source, v) in voices)
            if (v.Frame != frame) { v.StopAll(Device); gone.Add(source); }
        foreach (var source in gone) voices.Remove(source);
        gone.Clear();
        Device.EndFrame();
    }

    /// <summary>
    /// Takes the lowest Sequence among enabled listeners. With none it returns null, which EndFrame
    /// reads as volume 0 and not paused, so sources keep advancing in silence.
    /// </summary>
    static AudioListener? FirstListener(AudioRegistry registry)
    {
        AudioListener? first = null;
        for (int i = 0; i < registry.Listeners.Count; i++)
        {
            var l = registry.Listeners[i];
            if (first is null || l.SceneObject.Sequence < first.SceneObject.Sequence) first = l;
        }
        return first;
    }

    void Sync(AudioSource source, SourceVoices v, bool paused, float listenerVolume)
    {
        float group = source.Group == AudioGroup.Music ? MusicVolume : EffectsVolume;
        float baseVolume = source.Mute ? 0f : Math.Clamp(source.Volume * group * MasterVolume * listenerVolume, 0f, 1f);
        SyncMain(source, v, paused, baseVolume);
        SyncOneShots(source, v, paused, baseVolume);
    }

    void SyncMain(AudioSource source, SourceVoices v, bool paused, float volume)
    {
        // A paused source still counts as wanted, so its device voice is held rather than stopped
        // and can resume.
        bool wanted = source.State != AudioSource.PlayState.Stopped && source.Clip is not null;
        var settings = new VoiceSettings(volume, source.Pitch, source.Loop);
        // The device plays a reversed clip as a different sound, so a change of direction restarts it.
        bool restart = v.Main.Id != 0 && (v.Main.PlayCount != source.PlayCount || v.Main.Clip != source.Clip
            || v.Main.Settings.Pitch < 0 != source.Pitch < 0);
        // Id 0 marks that no main voice exists. A restart stops the old voice here and falls
        // through to start a new one at the source's PlaybackTime.
        if (v.Main.Id != 0 && (!wanted || restart))
        {
            Device.Stop(v.Main.Id);
            v.Main = default;
        }
        if (!wanted) return;
        if (v.Main.Id == 0)
            v.Main = new Voice(Device.Start(source.Clip!, settings, source.PlaybackTime), source.Clip, source.PlayCount, settings, false);
        else if (v.Main.Settings != settings)
        {
            Device.Update(v.Main.Id, settings);
            v.Main = v.Main with { Settings = settings };
        }
        // The new voice was recorded as not paused, so this check also holds one that starts while
        // a pause is on.
        bool hold = paused || source.State == AudioSource.PlayState.Paused;
        if (hold != v.Main.Paused)
        {
            Device.SetPaused(v.Main.Id, hold);
            v.Main = v.Main with { Paused = hold };
        }
    }

    /// <summary>
    /// One-shots are matched by id, since one clip may overlap itself. They follow only the
    /// listener's pause; pausing the source holds just its main clip.
    /// </summary>
    void SyncOneShots(AudioSource source, SourceVoices v, bool paused, float volume)
    {
        var shots = source.OneShots;
        foreach (var (id, voice) in v.Shots)
        {
            bool alive = false;
            for (int i = 0; i < shots.Count && !alive; i++) alive = shots[i].Id == id;
            if (!alive) { Device.Stop(voice.Id); v.Ended.Add(id); }
        }
        foreach (int id in v.Ended) v.Shots.Remove(id);
        v.Ended.Clear();
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            // The incoming volume is already capped at 1: a source volume of 2 with a scale of 0.5
            // gives 0.5, not 1.
            var settings = new VoiceSettings(Math.Clamp(volume * shot.VolumeScale, 0f, 1f), source.Pitch, false);
            if (!v.Shots.TryGetValue(shot.Id, out var voice))
            {
                v.Shots[shot.Id] = new Voice(Device.Start(shot.Clip, settings, shot.Position), shot.Clip, 0, settings, false);
                continue;
            }
            if (voice.Settings != settings) Device.Update(voice.Id, settings);
            if (voice.Paused != paused) Device.SetPaused(voice.Id, paused);
            v.Shots[shot.Id] = voice with { Settings = settings, Paused = paused };
        }
    }

    readonly record struct Voice(int Id, AudioClip? Clip, int PlayCount, VoiceSettings Settings, bool Paused);

    sealed class SourceVoices
    {
        public Voice Main;
        public readonly Dictionary<int, Voice> Shots = [];
        public readonly List<int> Ended = [];
        public int Frame;

        public void StopAll(IAudioDevice device)
        {
            if (Main.Id != 0) device.Stop(Main.Id);
            foreach (var shot in Shots.Values) device.Stop(shot.Id);
            Main = default;
            Shots.Clear();
        }
    }
}
