using System.Numerics;

namespace TrainGame.Engine.Platform;

/// <summary>
/// Vibration for a machine without a motor: each buzz becomes a short, decaying camera shake
/// that the scene collector adds to the view. The shake is a sum of sines of the time, not random
/// numbers, so it never disturbs the game's random stream.
/// </summary>
public sealed class CameraShakeVibration : IVibration
{
    bool pending;
    double startSeconds = double.NegativeInfinity;

    /// <summary>Largest offset of the camera, in scene units.</summary>
    public float Amplitude { get; set; } = 0.12f;

    /// <summary>Length of one shake, in seconds of real time.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Buzzes asked for since the start.</summary>
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        pending = true;
    }

    /// <summary>The camera offset at <paramref name="unscaledSeconds"/> of real time; a buzz
    /// asked for since the last call starts its shake now.</summary>
    public Vector3 Sample(double unscaledSeconds)
    {
        if (pending) { startSeconds = unscaledSeconds; pending = false; }
        double age = unscaledSeconds - startSeconds;
        if (age < 0 || age >= Duration) return Vector3.Zero;
        float fade = 1f - (float)(age / Duration);
        float t = (float)age;
        var wobble = new Vector3(MathF.Sin(t * 97f), MathF.Sin(t * 113f + 1.3f), MathF.Sin(t * 89f + 2.1f) * 0.5f);
        return wobble * (Amplitude * fade * fade);
    }
}
