/*
 * Gives the tween tests a world of their own, short ways to make objects in it, and comparisons
 * with a tolerance. Time passes only when Run is called, so a test can change objects between two
 * runs and know which frame sees the change.
 */
using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Engine.Tests.Tweening;

/// <summary>A world driven in frames of 1/16 s, a step that float sums hit exactly.</summary>
internal sealed class TweenFixture
{
    public const float Step = 1f / 16f;

    public World World { get; } = new();
    public TweenSystem Tweens => World.Tweens();

    public SceneObject Create(string name, Vector3 position = default, Transform? parent = null) =>
        World.Create(name, position, parent);

    /// <summary>Runs whole frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds)
    {
        // 0.4375 s gives 7 frames. Rounding means that a time which is no multiple of the step
        // runs a little short or long, and half a step or less runs no frame.
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) World.Frame(Step);
    }

    public int Warnings => World.Log.Tail.Count(l => l.Level == LogLevel.Warning);

    /// <summary>
    /// The tolerance bounds the distance between the points, not the error on each axis.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
