namespace TrainGame.Reporting;

/// <summary>
/// Bytes allocated on the game's thread over a run's steady frames: every frame after the first
/// <see cref="WarmUpFrames"/> of each scene (a scene's first frames fill caches and pools).
/// The figure is the mean over all of them, so a label laid out again every few seconds or a
/// list that grows now and then shows in it, as a median over the frames would not.
/// </summary>
public sealed class SteadyGarbage
{
    /// <summary>Frames after a scene load that are left out.</summary>
    public const int WarmUpFrames = 60;

    int sinceLoad;
    long bytes;

    /// <summary>Frames counted.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames counted that allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Bytes per counted frame, on average; 0 with none counted.</summary>
    public double BytesPerFrame => Frames == 0 ? 0 : (double)bytes / Frames;

    /// <summary>A scene was loaded: its first frames are left out.</summary>
    public void SceneLoaded() => sinceLoad = 0;

    /// <summary>A frame ended having allocated <paramref name="allocated"/> bytes.</summary>
    public void Add(long allocated)
    {
        if (sinceLoad++ < WarmUpFrames) return;
        Frames++;
        bytes += allocated;
        if (allocated > 0) AllocatingFrames++;
    }
}
