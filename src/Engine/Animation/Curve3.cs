using System.Numerics;

namespace TrainGame.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from one key to the next.</summary>
    Linear,
    /// <summary>Eased in and out (a cosine), so motion rests at every key: swings, bobs, breathing.</summary>
    Smooth,
    /// <summary>Holds each key until the next.</summary>
    Step,
}

/// <summary>A key of a curve: <see cref="Value"/> at <see cref="Time"/> seconds.</summary>
public readonly record struct Keyframe3(float Time, Vector3 Value);

/// <summary>A vector over time through keyframes. Before the first key and after the last one the
/// curve holds the end value.</summary>
public sealed class Curve3
{
    readonly Keyframe3[] keys;

    public Curve3(Interpolation interpolation, params Keyframe3[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a key", nameof(keys));
        Interpolation = interpolation;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public Interpolation Interpolation { get; }

    public static Curve3 Linear(params Keyframe3[] keys) => new(Interpolation.Linear, keys);
    public static Curve3 Smooth(params Keyframe3[] keys) => new(Interpolation.Smooth, keys);

    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        t = Interpolation switch
        {
            Interpolation.Step => 0f,
            Interpolation.Smooth => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
            _ => t,
        };
        return Vector3.Lerp(a.Value, b.Value, t);
    }
}
