using System.Numerics;
using TrainGame.Game.Content.Prefabs.Locomotives;

namespace TrainGame.Game.Content.Prefabs.RollingStock;

/// <summary>A pair of wheels on their axle, centred on the axle so it can spin about x.</summary>
public static class WheelSet
{
    /// <summary>Half the distance between the wheels' faces on the rails, in scene units.</summary>
    public const float HalfGauge = 0.72f;

    /// <summary>The plain small wheels under carriages and wagons, axle at the origin.</summary>
    public static readonly TrainGame.Engine.Rendering.Mesh Small = Build(new WheelStyle(0.45f, Paint.DarkSteel, false)).BuildOne("SmallWheels");

    public static ModelBuilder Build(WheelStyle style)
    {
        var m = new ModelBuilder();
        float r = style.Radius;
        m.Cylinder(0.09f, HalfGauge * 2 + 0.2f, Vector3.Zero, Paint.DarkSteel, 'x');
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * HalfGauge;
            m.Cylinder(r, 0.12f, new Vector3(x, 0, 0), Paint.Steel, 'x', smooth: true);
            m.Cylinder(r * 0.86f, 0.16f, new Vector3(x + side * 0.02f, 0, 0), style.Color, 'x', smooth: true);
            m.Cylinder(r * 0.2f, 0.2f, new Vector3(x + side * 0.05f, 0, 0), Paint.DarkSteel, 'x');
            if (!style.Spoked) continue;
            // Spokes stand out darker on the outer face, with a counterweight on one side.
            for (int i = 0; i < 4; i++)
                m.Box(new Vector3(0.05f, r * 1.6f, 0.09f), new Vector3(x + side * 0.1f, 0, 0), Paint.Shade(style.Color, -0.45f), new Vector3(i * 45f, 0, 0));
            m.Box(new Vector3(0.05f, r * 0.45f, r * 0.7f), new Vector3(x + side * 0.11f, -r * 0.45f, 0), Paint.Shade(style.Color, -0.3f));
        }
        return m;
    }
}
