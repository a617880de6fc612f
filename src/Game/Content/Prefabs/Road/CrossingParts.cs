using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Road;

/// <summary>
/// The furniture of a level crossing: the barrier's post and its striped arm (which pivots at the
/// post, so it can be shown lowered or raised), and the lamp post with its cross sign and the
/// housings of its two red chaser lamps.
/// </summary>
public static class CrossingParts
{
    /// <summary>Height of the arm's pivot above the road, in scene units.</summary>
    public const float PivotHeight = 1.1f;

    /// <summary>Height of the lamps' centres above the road, in scene units.</summary>
    public const float LampHeight = 2.6f;

    /// <summary>Spacing of a post's two lamps, in scene units.</summary>
    public const float LampSpacing = 0.8f;

    public static readonly Color LampRed = Paint.Hex("#FF2A1F");

    /// <summary>The post of a barrier with its counterweight box, standing at the origin.</summary>
    public static ModelBuilder BarrierPost() => new ModelBuilder()
        .Box(new Vector3(0.5f, PivotHeight + 0.2f, 0.5f), new Vector3(0, (PivotHeight + 0.2f) / 2, 0), Paint.SignWhite)
        .Box(new Vector3(0.55f, 0.3f, 0.55f), new Vector3(0, 0.15f, 0), Paint.SignBlack)
        .Box(new Vector3(0.35f, 0.35f, 0.35f), new Vector3(0, PivotHeight, 0), Paint.DarkSteel);

    /// <summary>The arm, <paramref name="length"/> long along +x from its pivot, in red and white bands,
    /// with a short counterweight behind the pivot.</summary>
    public static ModelBuilder BarrierArm(float length)
    {
        var m = new ModelBuilder();
        const float band = 0.9f;
        int bands = Math.Max(1, (int)MathF.Ceiling(length / band));
        for (int i = 0; i < bands; i++)
        {
            float from = i * band, to = Math.Min(length, from + band);
            m.Box(new Vector3(to - from, 0.14f, 0.1f), new Vector3((from + to) / 2, 0, 0.3f), i % 2 == 0 ? Paint.SignRed : Paint.SignWhite);
        }
        m.Box(new Vector3(0.7f, 0.3f, 0.3f), new Vector3(-0.45f, 0, 0.3f), Paint.DarkSteel);
        return m;
    }

    /// <summary>The lamp post facing +z: a pole, the white cross with its red rim, and the black board
    /// the two lamps sit in.</summary>
    public static ModelBuilder LampPost()
    {
        var m = new ModelBuilder()
            .Cylinder(0.08f, 3.6f, new Vector3(0, 1.8f, 0), Paint.Steel)
            .Box(new Vector3(LampSpacing + 0.6f, 0.55f, 0.08f), new Vector3(0, LampHeight, 0.05f), Paint.SignBlack);
        foreach (float x in (ReadOnlySpan<float>)[-LampSpacing / 2, LampSpacing / 2])
        {
            m.Cylinder(0.22f, 0.06f, new Vector3(x, LampHeight, 0.1f), Paint.DarkSteel, 'z');
            m.Box(new Vector3(0.5f, 0.05f, 0.3f), new Vector3(x, LampHeight + 0.26f, 0.22f), Paint.SignBlack);
        }
        foreach (float angle in (ReadOnlySpan<float>)[35, -35])
        {
            m.Box(new Vector3(1.5f, 0.24f, 0.05f), new Vector3(0, 3.35f, 0.04f), Paint.SignRed, new Vector3(0, 0, angle));
            m.Box(new Vector3(1.38f, 0.14f, 0.05f), new Vector3(0, 3.35f, 0.07f), Paint.SignWhite, new Vector3(0, 0, angle));
        }
        return m;
    }

    /// <summary>One lit lamp face, drawn unlit so it glows.</summary>
    public static ModelBuilder Lamp() => new ModelBuilder().Cylinder(0.17f, 0.03f, Vector3.Zero, LampRed, 'z');
}
