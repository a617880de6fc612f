using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the object's children: one clip at a time, or two while
/// a cross-fade hands over from one to the other. Sampled after all per-frame work, in scaled
/// game time. A clip that plays once holds its last pose when it ends. Asking for a clip the
/// component does not have logs once per name and plays nothing.
/// </summary>
public sealed class LegacyAnimation : Component
{
    Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    List<PlayingClip> playing = [];
    HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    PoseBinding? binding;

    /// <summary>The current clip: what <see cref="Play()"/> plays and what plays when the
    /// component is enabled with <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Play <see cref="Clip"/> whenever the component becomes enabled and active.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlayingAny => playing.Count > 0;

    /// <summary>Adds a clip under its own name (replacing one of that name); the first clip added
    /// becomes the current clip when there is none.</summary>
    public void AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays the current clip from its start, stopping any other.</summary>
    public bool Play() => Clip is not null && PlayAlone(Clip);

    /// <summary>Plays the clip of that name from its start, stopping any other.</summary>
    public bool Play(string name) => Find(name) is { } clip && PlayAlone(clip);

    /// <summary>Fades the clip of that name in over <paramref name="fadeSeconds"/> while every
    /// other clip fades out. A clip already playing keeps its time.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (Find(name) is not { } clip) return false;
        if (fadeSeconds <= 0) return PlayAlone(clip);
        int index = playing.FindIndex(p => p.Clip == clip);
        if (index < 0)
        {
            playing.Add(new PlayingClip(clip));
            index = playing.Count - 1;
        }
        for (int i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.FadeRate = i == index ? (1f - p.Weight) / fadeSeconds : -p.Weight / fadeSeconds;
        }
        return true;
    }

    public void Stop() => playing.Clear();

    public bool IsPlaying(string name) => playing.Exists(p => p.Clip.Name == name);

    protected internal override void OnEnable() => PlayIfAutomatic();

    /// <summary>Clips added after the component was enabled still start before the first frame.</summary>
    protected internal override void Start() => PlayIfAutomatic();

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    protected internal override void OnCopied()
    {
        clips = new Dictionary<string, AnimationClip>(clips, StringComparer.Ordinal);
        playing = [];
        reportedUnknown = new HashSet<string>(StringComparer.Ordinal);
        binding = binding?.CopyFor(Transform);
    }

    /// <summary>Moves every playing clip on by <paramref name="dt"/> seconds and poses the object.</summary>
    internal void Advance(float dt)
    {
        if (playing.Count == 0) return;
        binding ??= new PoseBinding(Transform);
        binding.Begin();
        for (int i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.Time += dt;
            if (p.Clip.Wrap == ClipWrap.Loop) p.Time = p.Clip.LocalTime(p.Time);
            p.Weight = Math.Clamp(p.Weight + p.FadeRate * dt, 0f, 1f);
            if (p.Weight >= 1f || p.Weight <= 0f) p.FadeRate = 0;
            binding.Add(p.Clip, p.Time, p.Weight);
        }
        binding.Apply();
        playing.RemoveAll(p => p.Weight <= 0f || p.Clip.IsFinishedAt(p.Time));
    }

    void PlayIfAutomatic()
    {
        if (PlayAutomatically && Clip is not null && playing.Count == 0) PlayAlone(Clip);
    }

    /// <summary>Plays <paramref name="clip"/> alone from its start; a clip set as current from
    /// another player's list joins this one's under its name.</summary>
    bool PlayAlone(AnimationClip clip)
    {
        clips.TryAdd(clip.Name, clip);
        playing.Clear();
        playing.Add(new PlayingClip(clip) { Weight = 1f });
        return true;
    }

    AnimationClip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (reportedUnknown.Add(name)) World.Log.Warning($"Animation clip '{name}' not found on {SceneObject.Path}");
        return null;
    }

    sealed class PlayingClip(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;
        public float Time;
        public float Weight;
        public float FadeRate;
    }
}
