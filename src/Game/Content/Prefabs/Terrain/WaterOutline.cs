using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>The edge of a pond or a disc of sea: an ellipse round <see cref="Centre"/> (world x
/// and z) with half-axes <see cref="Radii"/>, turned by <see cref="Turn"/> about the vertical as
/// the water's model is.</summary>
public readonly record struct WaterOutline(Vector2 Centre, Vector2 Radii, Quaternion Turn)
{
    /// <summary>How far beyond the water's edge its bank reaches, in scene units.</summary>
    public const float ShoreWidth = 12f;

    /// <summary>How steeply the bank rises away from the water.</summary>
    const float BankSlope = 0.3f;

    /// <summary>Distance from the water's edge, roughly in scene units: negative inside the water.</summary>
    public float Reach(float x, float z)
    {
        var local = Vector3.Transform(new Vector3(x - Centre.X, 0, z - Centre.Y), Quaternion.Inverse(Turn));
        float e = MathF.Sqrt(local.X * local.X / (Radii.X * Radii.X) + local.Z * local.Z / (Radii.Y * Radii.Y));
        return (e - 1f) * MathF.Min(Radii.X, Radii.Y);
    }

    /// <summary>The point of the edge at <paramref name="angle"/> (radians, in the water's own frame).</summary>
    public Vector2 RimPoint(float angle)
    {
        var p = Vector3.Transform(new Vector3(MathF.Cos(angle) * Radii.X, 0, MathF.Sin(angle) * Radii.Y), Turn);
        return Centre + new Vector2(p.X, p.Z);
    }

    /// <summary>How far inside the sheet's edge its shore lies, in scene units: one and a half
    /// cells of the height field, so the ground drawn between field points never dips below the
    /// water at the sheet's edge and the edge is always tucked under the bank.</summary>
    public const float ShoreInside = 1.5f * TerrainModel.Spacing;

    /// <summary>Highest the ground may lie at (<paramref name="x"/>, <paramref name="z"/>), above
    /// the surface: a floor <paramref name="depth"/> down in the middle, the shore a little inside
    /// the sheet's edge, then a gentle rise away from the water.</summary>
    public float BankRise(float x, float z, float depth)
    {
        float reach = Reach(x, z) + ShoreInside;
        if (reach >= 0) return 0.3f + reach * BankSlope;
        float floor = -MathF.Max(8f, 0.2f * MathF.Min(Radii.X, Radii.Y));
        return -depth + (depth + 0.3f) * TerrainModel.SmoothStep(floor, 0f, reach);
    }
}
