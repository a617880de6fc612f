using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>Still water: a river's reach or a lake, flat, with a lighter shimmer band and streaks of
/// sun glitter.</summary>
public static class Water
{
    /// <summary>A flat rectangle of water centred on the origin, <paramref name="width"/> across x and <paramref name="length"/> along z.</summary>
    public static ModelBuilder Reach(Color water, float width, float length)
    {
        var m = new ModelBuilder();
        m.Add(MeshFactory.Plane(width, length, water, 4, Math.Max(1, (int)(length / 40))), Color.White);
        m.Add(MeshFactory.Plane(width * 0.3f, length, Paint.Shade(water, 0.12f), 1, 1), Matrix4x4.CreateTranslation(0, 0.03f, 0), Color.White);
        Glitter(m, Math.Min(width, length) * 0.4f, 0.05f);
        return m;
    }

    /// <summary>A round lake of unit radius, with a band of sun glitter across it.</summary>
    public static ModelBuilder Lake(Color water)
    {
        var m = new ModelBuilder().Cylinder(1f, 0.05f, Vector3.Zero, water, smooth: true)
            .Cylinder(0.6f, 0.06f, new Vector3(0.1f, 0.01f, 0.05f), Paint.Shade(water, 0.1f), smooth: true);
        Glitter(m, 0.5f, 0.035f);
        return m;
    }

    /// <summary>Short pale streaks across the water where it catches the light.</summary>
    static void Glitter(ModelBuilder m, float reach, float height)
    {
        var glint = Paint.Hex("#EAF4FF");
        for (int i = 0; i < 7; i++)
        {
            float z = -reach + 2 * reach * i / 6f;
            float width = reach * (0.25f + 0.35f * (1f - MathF.Abs(i - 3) / 3f));
            m.Box(new Vector3(width, 0.01f, reach * 0.04f), new Vector3(reach * 0.15f * ((i * 37) % 5 - 2) / 2f, height, z), glint);
        }
    }
}
