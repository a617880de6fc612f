/*
 * Assembles a render frame by hand, with no scene objects or collectors behind it. Build fills the
 * sky, fog, lights and static draw list once, but leaves the camera for the caller to assign.
 * CameraAt depends on the frame index alone, so any frame's view can be had in any order, and the
 * fixed random seed gives the same field for the same prop count.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Bench.Desktop;

/// <summary>The benchmark's scene: a ground plane and a field of props (boxes, cylinders,
/// cones) in a few materials, all static, seen from a camera circling high above so every
/// prop stays in view.</summary>
static class PropField
{
    public const float Extent = 600f;

    public static RenderFrame Build(int props)
    {
        var frame = new RenderFrame
        {
            Sky = new SkyState(false, Color.Black, Color.Black, 1),
            ClearColor = new Color(0.6f, 0.75f, 0.9f),
            Fog = new FogState(true, new Color(0.7f, 0.8f, 0.9f), 400f, 0.002f),
            Sun = new DirectionalLightData(true, new Vector3(-0.4f, -1, 0.3f), Color.White, 0.9f),
        };
        frame.PointLights.Add(new PointLightData(new Vector3(0, 10, 0), new Color(1, 0.8f, 0.5f), 1, 60));
        var ground = Shapes.Box(new Vector3(Extent, 0.2f, Extent));
        // Lowered by half its 0.2 thickness, so the top face lies at y = 0, the height at which
        // the props are placed.
        frame.Static.Add(new MeshDraw(ground, Matrix4x4.CreateTranslation(0, -0.1f, 0), new Material(new Color(0.4f, 0.6f, 0.3f))));
        Mesh[] meshes = [Shapes.Box(Vector3.One * 2), Shapes.Cylinder(1, 3, 12), Shapes.Cone(1.5f, 4, 12)];
        Material[] materials = [new(new Color(0.8f, 0.3f, 0.2f)), new(new Color(0.3f, 0.5f, 0.8f)), new(new Color(0.9f, 0.8f, 0.4f)), new(new Color(0.3f, 0.7f, 0.4f)), new(new Color(0.6f, 0.6f, 0.6f))];
        var random = new Random(1234);
        for (int i = 0; i < props; i++)
        {
            // Positions reach 600 * 0.95 / 2 = 285 from the centre on each axis, inside the
            // ground's edge at 300. Position, scale, turn and material share one generator, so
            // adding or reordering a draw changes the props that follow.
            var p = new Vector3((random.NextSingle() - 0.5f) * Extent * 0.95f, 0, (random.NextSingle() - 0.5f) * Extent * 0.95f);
            var world = Matrix4x4.CreateScale(0.6f + random.NextSingle()) * Matrix4x4.CreateRotationY(random.NextSingle() * 6.28f) * Matrix4x4.CreateTranslation(p);
            frame.Static.Add(new MeshDraw(meshes[i % meshes.Length], world, materials[random.Next(materials.Length)]));
        }
        frame.StaticVersion = 1;
        return frame;
    }

    /// <summary>The camera at frame <paramref name="index"/> of a slow circle.</summary>
    public static CameraView CameraAt(int index)
    {
        // A whole circle takes 2π / 0.004, about 1,571 frames.
        float a = index * 0.004f;
        var eye = new Vector3(MathF.Cos(a) * 420, 330, MathF.Sin(a) * 420);
        var f = Vector3.Normalize(-eye);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, so the rotation turns +Z towards the
        // origin. Taking r as up × f and u as f × r keeps the basis a proper rotation, which the
        // quaternion conversion needs.
        var rotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1));
        return new CameraView(eye, rotation, 60, 1f, 2000f);
    }
}
