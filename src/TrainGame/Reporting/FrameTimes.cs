namespace TrainGame.Reporting;

/// <summary>Collects a figure of every frame (its wall-clock milliseconds).</summary>
public sealed class FrameTimes
{
    readonly List<double> samples = [];

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    /// <summary>The <paramref name="fraction"/> quantile (0..1) by nearest rank; 0 when empty.</summary>
    public double Percentile(double fraction)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
