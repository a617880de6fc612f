namespace TrainGame.Engine.Audio;

/// <summary>Synthesises clips on a background thread, so a scene that holds them loads without
/// waiting for their samples. A clip asked for before its turn is made by the thread that asks
/// (or waited for, when the background thread is on it); either way it gets the whole clip.</summary>
public static class ClipPreparation
{
    /// <summary>Starts making <paramref name="clips"/>, in order, on one background thread; the
    /// task ends when all are made. A synthesiser that fails does not stop the others: its clip
    /// keeps the failure and throws it to whoever plays it.</summary>
    public static Task InBackground(IReadOnlyList<AudioClip> clips) =>
        Task.Factory.StartNew(() => PrepareAll(clips), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static void PrepareAll(IReadOnlyList<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            // The failure stays with the clip and is met again where it is played.
            try { clip.Prepare(); }
            catch (Exception) { }
        }
    }
}
