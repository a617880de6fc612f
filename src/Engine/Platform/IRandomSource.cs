namespace TrainGame.Engine.Platform;

/// <summary>Random numbers from a seeded, reproducible stream.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="min"/> (inclusive) to
    /// <paramref name="maxExclusive"/> (exclusive); <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    float Range(float min, float max);

    /// <summary>A number from 0 to 1, both inclusive.</summary>
    float Value { get; }
}
