using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Obstacles;

/// <summary>A first-aid case for the train: a white box with a red cross on every side and a
/// handle, centred on the origin so it can spin where it hangs.</summary>
public static class RepairKit
{
    /// <summary>Edge of the case, in scene units.</summary>
    public const float Size = 0.9f;

    public static ModelBuilder Build()
    {
        var m = new ModelBuilder().Box(new Vector3(Size, Size * 0.75f, Size * 0.55f), Vector3.Zero, Paint.SignWhite);
        float half = Size * 0.55f / 2 + 0.01f;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            m.Box(new Vector3(Size * 0.5f, Size * 0.14f, 0.02f), new Vector3(0, 0, side * half), Paint.SignRed);
            m.Box(new Vector3(Size * 0.14f, Size * 0.5f, 0.02f), new Vector3(0, 0, side * half), Paint.SignRed);
        }
        m.Box(new Vector3(Size * 0.4f, 0.06f, 0.08f), new Vector3(0, Size * 0.47f, 0), Paint.DarkSteel);
        m.Box(new Vector3(Size * 1.02f, 0.06f, Size * 0.57f), new Vector3(0, -Size * 0.2f, 0), Paint.SignRed);
        return m;
    }
}
