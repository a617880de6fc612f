using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>Still water: a river's reach or a lake, flat, with a lighter shimmer band.</summary>
public static class Water
{
    /// <summary>A flat rectangle of water centred on the origin, <paramref name="width"/> across x and <paramref name="length"/> along z.</summary>
    public static ModelBuilder Reach(Color water, float width, float length)
    {
        var m = new ModelBuilder();
        m.Add(MeshFactory.Plane(width, length, water, 4, Math.Max(1, (int)(length / 40))), Color.White);
        m.Add(MeshFactory.Plane(width * 0.3f, length, Paint.Shade(water, 0.12f), 1, 1), Matrix4x4.CreateTranslation(0, 0.03f, 0), Color.White);
        return m;
    }

    /// <summary>A round lake of unit radius.</summary>
    public static ModelBuilder Lake(Color water) =>
        new ModelBuilder().Cylinder(1f, 0.05f, Vector3.Zero, water, smooth: true).Cylinder(0.6f, 0.06f, new Vector3(0.1f, 0.01f, 0.05f), Paint.Shade(water, 0.1f), smooth: true);
}
