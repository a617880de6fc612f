using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Trackside;

/// <summary>Boards beside the line, facing an oncoming train (their faces towards −z): the speed
/// limits, the whistle board before a horn zone, and the junction's direction board.</summary>
public static class TracksideBoards
{
    /// <summary>A round limit board with a red ring and the limit in black.</summary>
    public static ModelBuilder SpeedLimit(int limit)
    {
        var m = Post(3.2f);
        m.Cylinder(0.85f, 0.08f, new Vector3(0, 3.2f, 0), Paint.SignRed, 'z', smooth: true);
        m.Cylinder(0.66f, 0.1f, new Vector3(0, 3.2f, -0.01f), Paint.SignWhite, 'z', smooth: true);
        Digits.Number(m, limit.ToString(), new Vector3(0, 3.2f, -0.07f), limit >= 100 ? 0.48f : 0.62f, Paint.SignBlack);
        return m;
    }

    /// <summary>The whistle board: a white square with a black "W".</summary>
    public static ModelBuilder Whistle()
    {
        var m = Post(2.6f);
        m.Box(new Vector3(1.3f, 1.3f, 0.08f), new Vector3(0, 2.7f, 0), Paint.SignBlack);
        m.Box(new Vector3(1.15f, 1.15f, 0.1f), new Vector3(0, 2.7f, -0.01f), Paint.SignWhite);
        foreach (var (x, tilt) in (ReadOnlySpan<(float, float)>)[(-0.33f, 14f), (-0.12f, -14f), (0.12f, 14f), (0.33f, -14f)])
            m.Box(new Vector3(0.11f, 0.8f, 0.05f), new Vector3(x, 2.7f, -0.07f), Paint.SignBlack, new Vector3(0, 0, tilt));
        return m;
    }

    /// <summary>A yellow direction board: an arrow to the side the route takes (or straight up for straight on).</summary>
    public static ModelBuilder Direction(int way)
    {
        var m = Post(2.8f);
        m.Box(new Vector3(1.6f, 1.2f, 0.08f), new Vector3(0, 2.9f, 0), Paint.Hex("#F2C230"));
        var black = Paint.SignBlack;
        if (way == 0)
        {
            m.Box(new Vector3(0.18f, 0.75f, 0.05f), new Vector3(0, 2.78f, -0.06f), black);
            m.Box(new Vector3(0.2f, 0.45f, 0.05f), new Vector3(-0.14f, 3.14f, -0.06f), black, new Vector3(0, 0, -40));
            m.Box(new Vector3(0.2f, 0.45f, 0.05f), new Vector3(0.14f, 3.14f, -0.06f), black, new Vector3(0, 0, 40));
        }
        else
        {
            m.Box(new Vector3(0.9f, 0.18f, 0.05f), new Vector3(-way * 0.1f, 2.9f, -0.06f), black);
            m.Box(new Vector3(0.45f, 0.2f, 0.05f), new Vector3(way * 0.28f, 3.04f, -0.06f), black, new Vector3(0, 0, way * -40));
            m.Box(new Vector3(0.45f, 0.2f, 0.05f), new Vector3(way * 0.28f, 2.76f, -0.06f), black, new Vector3(0, 0, way * 40));
        }
        return m;
    }

    /// <summary>The falling-rocks board: a red-rimmed triangle, point up, with rocks tumbling down a slope.</summary>
    public static ModelBuilder FallingRocks()
    {
        var m = Post(2.6f);
        const float side = 1.8f, bottom = 2.4f;
        float height = side * 0.866f;
        // The white face in bands narrowing to the point, under the red rim.
        for (int i = 0; i < 6; i++)
        {
            float y = (i + 0.5f) / 6f * height;
            m.Box(new Vector3(side * (1 - y / height), height / 6f, 0.06f), new Vector3(0, bottom + y, 0), Paint.SignWhite);
        }
        var red = Paint.SignRed;
        m.Box(new Vector3(side + 0.2f, 0.16f, 0.1f), new Vector3(0, bottom, -0.02f), red);
        m.Box(new Vector3(side + 0.2f, 0.16f, 0.1f), new Vector3(-side / 4, bottom + height / 2, -0.02f), red, new Vector3(0, 0, 60f));
        m.Box(new Vector3(side + 0.2f, 0.16f, 0.1f), new Vector3(side / 4, bottom + height / 2, -0.02f), red, new Vector3(0, 0, -60f));
        m.Box(new Vector3(0.8f, 0.08f, 0.05f), new Vector3(0.1f, bottom + 0.45f, -0.07f), Paint.SignBlack, new Vector3(0, 0, 35f));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-0.36f, 0.22f, 0.12f), (-0.1f, 0.3f, 0.09f), (0.16f, 0.78f, 0.1f)])
            m.Cylinder(r, 0.05f, new Vector3(x, bottom + y, -0.08f), Paint.SignBlack, 'z');
        return m;
    }

    static ModelBuilder Post(float height) =>
        new ModelBuilder().Cylinder(0.07f, height, new Vector3(0, height / 2 - 0.3f, 0.06f), Paint.Steel)
            .Box(new Vector3(0.5f, 0.3f, 0.5f), new Vector3(0, -0.2f, 0.06f), Paint.Concrete);
}
