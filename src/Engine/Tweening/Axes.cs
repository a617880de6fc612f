using System.Numerics;

namespace TrainGame.Engine.Tweening;

/// <summary>A set of the x, y and z axes: the axes a tween drives, or the axes a path locks.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

internal static class AxesMath
{
    /// <summary><paramref name="current"/> with the components of <paramref name="axes"/> taken
    /// from <paramref name="replacement"/>.</summary>
    public static Vector3 Merge(Vector3 current, Vector3 replacement, Axes axes) => new(
        (axes & Axes.X) != 0 ? replacement.X : current.X,
        (axes & Axes.Y) != 0 ? replacement.Y : current.Y,
        (axes & Axes.Z) != 0 ? replacement.Z : current.Z);
}
