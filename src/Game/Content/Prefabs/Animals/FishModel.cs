using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Animals;

/// <summary>A river fish facing +z with its centre at the origin: a deep, slender body with a pale
/// belly, a forked tail, a dorsal fin and eyes. Larger than life so it reads from a passing train
/// as it swims with its back at the water's surface.</summary>
public static class FishModel
{
    /// <summary>Length from snout to tail tips, in scene units.</summary>
    public const float Length = 1.7f;

    /// <summary>The liveries: back and belly.</summary>
    static readonly (string Back, string Belly)[] Liveries = [("#5E7F5A", "#D9D6B8"), ("#7A8C95", "#E8E6DE"), ("#A8663A", "#EBD8B0")];

    public static int LiveryCount => Liveries.Length;

    public static ModelBuilder Build(int livery)
    {
        var (backHex, bellyHex) = Liveries[livery % Liveries.Length];
        Color back = Paint.Hex(backHex), belly = Paint.Hex(bellyHex), fin = Paint.Shade(back, -0.2f);
        var m = new ModelBuilder()
            .Sphere(new Vector3(0.42f, 0.52f, 1.25f), new Vector3(0, 0.02f, 0.1f), back)
            .Sphere(new Vector3(0.36f, 0.3f, 0.95f), new Vector3(0, -0.1f, 0.14f), belly)
            // The forked tail: two blades spread up and down from the tail's root.
            .Box(new Vector3(0.04f, 0.42f, 0.26f), new Vector3(0, 0.15f, -0.62f), fin, euler: new Vector3(-38, 0, 0))
            .Box(new Vector3(0.04f, 0.42f, 0.26f), new Vector3(0, -0.15f, -0.62f), fin, euler: new Vector3(38, 0, 0))
            .Box(new Vector3(0.04f, 0.22f, 0.42f), new Vector3(0, 0.3f, 0.02f), fin, euler: new Vector3(-12, 0, 0))
            .Box(new Vector3(0.3f, 0.03f, 0.16f), new Vector3(0.2f, -0.08f, 0.32f), fin, euler: new Vector3(0, 30, -25))
            .Box(new Vector3(0.3f, 0.03f, 0.16f), new Vector3(-0.2f, -0.08f, 0.32f), fin, euler: new Vector3(0, -30, 25));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Sphere(new Vector3(0.08f), new Vector3(side * 0.17f, 0.08f, 0.52f), Paint.Hex("#101010"));
        return m;
    }
}
