namespace TrainGame.Engine.Audio;

/// <summary>A sound in memory: mono samples from −1 to 1 at <see cref="SampleRate"/> per second.
/// Clips are made by code and shared by every source that plays them; their samples are not
/// changed after they are made. A clip can be given a synthesiser instead of its samples: the
/// samples are then made the first time anything asks for them (<see cref="Samples"/>,
/// <see cref="Length"/> or <see cref="Prepare"/>), on whichever thread asks first, and any other
/// thread asking meanwhile waits for that result, so a clip never shows partial samples.</summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate) : this(name, sampleRate, new Lazy<float[]>(samples)) { }

    /// <summary>A clip whose samples <paramref name="synthesise"/> makes when they are first
    /// needed. An exception it throws is kept and thrown again to everyone who asks.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> synthesise)
        : this(name, sampleRate, new Lazy<float[]>(synthesise, LazyThreadSafetyMode.ExecutionAndPublication)) { }

    AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a clip needs a positive sample rate");
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>The samples, synthesised now if they are not made yet.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True once the samples exist (a clip given its samples always is).</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Prepare() => _ = samples.Value;

    public override string ToString() => IsReady ? $"{Name} ({Length:0.00} s)" : $"{Name} (not synthesised yet)";
}
