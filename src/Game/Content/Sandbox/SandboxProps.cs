/*
 * Fills the landscape by rejection sampling: Scatter draws a random spot and kind, throws the
 * candidate away if it is too near the loop, the station yard or the touch corner, and otherwise
 * builds it through Tree, Rock or House. Each prop is an empty parent carrying position and turn,
 * with static mesh parts under it. The meshes are made once per Scatter call and shared by all its
 * props. The layout depends on the exact order of random draws, so adding, removing or moving a
 * draw rearranges everything after it.
 */
using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// Scatters trees, rocks and houses over the ground, away from the line and the station. Every
/// prop is static, so the renderer merges them by material. Placement draws from its own seeded
/// stream, not the world's, so the scenery is the same on every run and costs the game's random
/// numbers nothing.
/// </summary>
static class SandboxProps
{
    const ulong Seed = 7;

    /// <summary>Half the side of the square the props are scattered over, in scene units.</summary>
    const float Extent = 300f;

    sealed record Shapes(Mesh Trunk, Mesh Cone, Mesh SmallCone, Mesh Crown, Mesh Rock, Mesh House, Mesh Roof);

    public static void Scatter(World world, SandboxPalette palette, int count)
    {
        var shapes = new Shapes(MeshFactory.Cylinder(0.28f, 2.4f, 8), MeshFactory.Cone(1.8f, 3.4f, 10), MeshFactory.Cone(1.3f, 2.6f, 10),
            MeshFactory.Sphere(1.9f, 10, 7), MeshFactory.Sphere(1f, 7, 5), MeshFactory.Box(new Vector3(6, 4, 5)), SandboxShapes.Gable(new Vector3(6.8f, 2.3f, 5.6f)));
        var root = world.Create("Props");
        var random = new SeededRandom(Seed);
        // The counter advances only when a prop is placed, so rejected spots don't reduce the
        // total; a count of zero or less leaves just the empty root.
        for (int placed = 0; placed < count;)
        {
            float x = random.Range(-Extent, Extent), z = random.Range(-Extent, Extent);
            float kind = random.Value;
            // Below 0.68 is a tree, up to 0.9 a rock and the rest houses, which need 20 units of
            // clearance instead of 8. A draw of 0.95 at 15 units from the line is therefore
            // rejected, while 0.5 there passes this test.
            float clearance = kind < 0.9f ? 8f : 20f;
            if (SandboxLayout.DistanceToLoop(x, z) < clearance || SandboxLayout.InStationYard(x, z) || SandboxLayout.InTouchCorner(x, z)) continue;
            var at = new Vector3(x, SandboxTerrain.HeightAt(x, z), z);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.Tau));
            // Drawn for every kind although only Tree receives it, so the number of draws here
            // doesn't depend on the kind.
            float scale = random.Range(0.75f, 1.35f);
            var prop = world.Create(kind < 0.68f ? "Tree" : kind < 0.9f ? "Rock" : "House", root.Transform);
            prop.Transform.LocalPosition = at;
            prop.Transform.LocalRotation = turn;
            if (kind < 0.68f) Tree(world, prop.Transform, shapes, palette, scale, placed);
            else if (kind < 0.9f) Rock(world, prop.Transform, shapes, palette, random, placed);
            else House(world, prop.Transform, shapes, palette, placed);
            placed++;
        }
    }

    static void Tree(World world, Transform prop, Shapes s, SandboxPalette p, float scale, int n)
    {
        var leaves = p.Leaves[n % p.Leaves.Length];
        var k = new Vector3(scale);
        // The parent is not scaled, so each part takes the scale on both its size and its offset;
        // scaling only one would pull trunk and crown apart.
        SandboxShapes.Part(world, prop, "Trunk", s.Trunk, p.Bark, new Vector3(0, 1.1f, 0) * scale, scale: k, isStatic: true);
        // One placement number in three gets a round crown. As there are also three leaf colours,
        // those trees all use Leaves[0] and the conical ones use the other two.
        if (n % 3 == 0)
        {
            SandboxShapes.Part(world, prop, "Crown", s.Crown, leaves, new Vector3(0, 3.6f, 0) * scale, scale: k, isStatic: true);
            return;
        }
        SandboxShapes.Part(world, prop, "Crown", s.Cone, leaves, new Vector3(0, 3.4f, 0) * scale, scale: k, isStatic: true);
        SandboxShapes.Part(world, prop, "Top", s.SmallCone, leaves, new Vector3(0, 5.1f, 0) * scale, scale: k, isStatic: true);
    }

    static void Rock(World world, Transform prop, Shapes s, SandboxPalette p, SeededRandom random, int n)
    {
        var size = new Vector3(random.Range(0.8f, 2.2f), random.Range(0.5f, 1.3f), random.Range(0.8f, 1.8f));
        // The stone is a unit sphere, so size holds its half extents. Lifting it by 0.35 of its
        // half height sinks the rest: with size.Y = 1 it spans -0.65 to 1.35.
        SandboxShapes.Part(world, prop, "Stone", s.Rock, p.Rocks[n % p.Rocks.Length], new Vector3(0, size.Y * 0.35f, 0), scale: size, isStatic: true);
    }

    static void House(World world, Transform prop, Shapes s, SandboxPalette p, int n)
    {
        SandboxShapes.Part(world, prop, "Walls", s.House, p.Walls[n % p.Walls.Length], new Vector3(0, 1.9f, 0), isStatic: true);
        SandboxShapes.Part(world, prop, "Roof", s.Roof, p.Roofs[n % p.Roofs.Length], new Vector3(0, 3.9f, 0), isStatic: true);
    }
}
