/*
 * Defines the ground height as a pure function of x and z, then samples it on a regular grid to
 * make one coloured mesh. SandboxProps calls the same HeightAt to seat its props, so a change to
 * the formula moves both together and neither has to be built first.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>The ground: flat meadow along the line, rolling hills further out, one static mesh
/// with grass colours that vary by place and height.</summary>
static class SandboxTerrain
{
    /// <summary>
    /// Gives 10-unit cells over the 840-unit ground. Much larger cells could stretch a slope from
    /// beyond the flat strip in under the track.
    /// </summary>
    const int Cells = 84;
    static readonly Color Grass = new(0.33f, 0.56f, 0.24f), LightGrass = new(0.47f, 0.66f, 0.3f), HillTop = new(0.56f, 0.6f, 0.36f);

    /// <summary>Ground height at (x, z), in scene units: 0 within 20 units of the line.</summary>
    public static float HeightAt(float x, float z)
    {
        float away = MathF.Max(SandboxLayout.DistanceToLoop(x, z) - 20f, 0f);
        float hills = 1.7f + MathF.Sin(x * 0.029f) + MathF.Cos(z * 0.025f + 1.3f) + 0.5f * MathF.Sin((x + z) * 0.067f);
        // The first factor grows from 0 at the strip's edge, so the hills start without a step,
        // and stops at 9. At the origin, 45 units from the line, it is 25 * 0.07 = 1.75 and hills
        // is about 1.97, giving roughly 3.4. Hills can fall to -0.8, so distant ground may dip
        // below 0.
        return MathF.Min(away * 0.07f, 9f) * hills;
    }

    public static void Build(World world, Material groundMaterial)
    {
        var ground = world.Create("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = GroundMesh();
        renderer.Material = groundMaterial;
        renderer.IsStatic = true;
    }

    static Mesh GroundMesh()
    {
        float size = 2 * SandboxLayout.GroundExtent, step = size / Cells;
        var b = new MeshBuilder();
        for (int j = 0; j <= Cells; j++)
        {
            for (int i = 0; i <= Cells; i++)
            {
                float x = -size / 2 + i * step, z = -size / 2 + j * step, h = HeightAt(x, z);
                // Slope from height differences over 2 units; the fixed y of 2 matches that span
                // and keeps the vector from being zero.
                var normal = Vector3.Normalize(new Vector3(HeightAt(x - 1, z) - HeightAt(x + 1, z), 2f, HeightAt(x, z - 1) - HeightAt(x, z + 1)));
                float patch = 0.5f + 0.5f * MathF.Sin(x * 0.11f + MathF.Cos(z * 0.09f) * 2f);
                b.Color = Color.Lerp(Color.Lerp(Grass, LightGrass, patch), HillTop, MathF.Min(h / 14f, 1f));
                b.AddVertex(new Vector3(x, h, z), normal);
            }
        }
        int row = Cells + 1;
        // Relies on vertices having been added row by row along x: cell i = 2, j = 1 uses 87, 88,
        // 173 and 172.
        for (int j = 0; j < Cells; j++)
            for (int i = 0; i < Cells; i++)
                b.AddQuad(j * row + i, j * row + i + 1, (j + 1) * row + i + 1, (j + 1) * row + i);
        return b.Build("ground");
    }
}
