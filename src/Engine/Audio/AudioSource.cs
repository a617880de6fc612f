using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip that can loop, and any number of one-shots
/// that overlap it. A negative pitch plays backwards, from the end of the clip towards its
/// start. The engine keeps each voice's position itself, advancing it by real frame time times
/// |pitch| in the <see cref="AudioSystem"/>, so a run without sound knows when a clip ends just
/// as one with sound does. A disabled source is stopped and refuses to play; muting keeps time
/// running in silence.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    List<OneShot> oneShots = [];
    bool reportedDisabled;
    int nextOneShotId;

    /// <summary>The main clip; giving a different clip stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            if (State != PlayState.Stopped) StopMain();
        }
    }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed: 2 is an octave up and twice as fast; negative plays backwards.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Play the main clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    public bool IsPlaying => State == PlayState.Playing;
    public bool IsPaused => State == PlayState.Paused;

    /// <summary>Position of the main voice in the clip, in seconds of the clip.</summary>
    public float PlaybackTime { get; private set; }

    public int OneShotCount => oneShots.Count;

    internal PlayState State { get; private set; }

    /// <summary>Bumped at every start of the main voice, so the system restarts it even when it
    /// is started again in the frame it ended.</summary>
    internal int PlayCount { get; private set; }

    /// <summary>True for the frame in which the main voice was started, when its time does not
    /// advance yet.</summary>
    internal bool JustStarted { get; private set; }

    internal IReadOnlyList<OneShot> OneShots => oneShots;

    /// <summary>Plays the main clip from its start (its end, for a negative pitch).</summary>
    public void Play()
    {
        if (!CanPlay() || clip is null) return;
        State = PlayState.Playing;
        PlaybackTime = Pitch < 0 ? clip.Length : 0;
        PlayCount++;
        JustStarted = true;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        oneShots.Clear();
    }

    public void Pause()
    {
        if (State == PlayState.Playing) State = PlayState.Paused;
    }

    public void UnPause()
    {
        if (State == PlayState.Paused) State = PlayState.Playing;
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever plays already, at this
    /// source's volume times <paramref name="volumeScale"/> and at its pitch.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        oneShots.Add(new OneShot(++nextOneShotId, oneShotClip, volumeScale) { Position = Pitch < 0 ? oneShotClip.Length : 0 });
    }

    /// <summary>Moves every voice on by <paramref name="realSeconds"/> times the pitch; voices
    /// that pass an end either wrap (a looping main clip) or end.</summary>
    internal void Advance(float realSeconds)
    {
        float step = realSeconds * Pitch;
        if (State == PlayState.Playing && clip is not null && !JustStarted)
        {
            PlaybackTime += step;
            if (PlaybackTime < 0 || PlaybackTime >= clip.Length)
            {
                if (Loop && clip.Length > 0) PlaybackTime = Wrap(PlaybackTime, clip.Length);
                else StopMain();
            }
        }
        JustStarted = false;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (shot.IsFresh) { shot.IsFresh = false; continue; }
            shot.Position += step;
            if (shot.Position < 0 || shot.Position >= shot.Clip.Length) oneShots.RemoveAt(i);
        }
    }

    protected internal override void OnEnable()
    {
        AudioRegistry.Of(World).Sources.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioRegistry.Of(World).Sources.Remove(this);
    }

    protected internal override void OnCopied()
    {
        oneShots = [];
        State = PlayState.Stopped;
        PlaybackTime = 0;
        reportedDisabled = false;
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!reportedDisabled)
        {
            reportedDisabled = true;
            World.Log.Debug($"Audio source on {SceneObject.Path} is disabled and plays nothing");
        }
        return false;
    }

    void StopMain()
    {
        State = PlayState.Stopped;
        PlaybackTime = 0;
    }

    static float Wrap(float time, float length)
    {
        time %= length;
        return time < 0 ? time + length : time;
    }

    internal enum PlayState { Stopped, Playing, Paused }

    internal sealed class OneShot(int id, AudioClip clip, float volumeScale)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public float VolumeScale { get; } = volumeScale;

        /// <summary>Position in the clip, in seconds of the clip.</summary>
        public float Position;

        /// <summary>Started this frame: its time begins with the next.</summary>
        public bool IsFresh = true;
    }
}
