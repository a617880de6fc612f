using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>A ploughed or sown field draped over the ground in rows of one crop's colour.</summary>
public static class Fields
{
    static readonly Color[] Crops = [Paint.Hex("#D8B84C"), Paint.Hex("#7FAE3E"), Paint.Hex("#8A6A46"), Paint.Hex("#B9C85A"), Paint.Hex("#C99A3E")];

    /// <summary>A field of <paramref name="width"/> by <paramref name="depth"/> centred at
    /// <paramref name="centre"/>, turned to <paramref name="yaw"/> degrees, lying on <paramref name="ground"/>.</summary>
    public static Mesh Build(Vector3 centre, float width, float depth, float yaw, Func<float, float, float> ground, int variant)
    {
        var crop = Crops[variant % Crops.Length];
        var b = new MeshBuilder();
        int rows = Math.Max(2, (int)(width / 3f)), cells = Math.Max(2, (int)(depth / 10f));
        float turn = yaw * MathF.PI / 180f;
        var along = new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn));
        var across = new Vector3(MathF.Cos(turn), 0, -MathF.Sin(turn));
        for (int i = 0; i <= rows; i++)
            for (int j = 0; j <= cells; j++)
            {
                var p = centre + across * (width * (i / (float)rows - 0.5f)) + along * (depth * (j / (float)cells - 0.5f));
                p.Y = ground(p.X, p.Z) + 0.18f;
                b.Color = i % 2 == 0 ? crop : Paint.Shade(crop, -0.18f);
                b.AddVertex(p, Vector3.UnitY);
            }
        int row = cells + 1;
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cells; j++)
                b.AddQuad(i * row + j, (i + 1) * row + j, (i + 1) * row + j + 1, i * row + j + 1);
        return b.Build("Field");
    }
}
