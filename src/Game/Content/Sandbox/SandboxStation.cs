/*
 * Builds the station from static boxes, cylinders and a gable under one root at
 * SandboxLayout.StationCentre, so offsets are local and moving that point moves the whole station.
 * Local +z faces the track and -z holds the building. Build returns the point lights in order of
 * rising x, and SandboxScene passes them on to SandboxControls.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>A platform with a canopy, a station building and a row of lamps with point lights
/// beside the first straight.</summary>
static class SandboxStation
{
    const int LampCount = 4;

    /// <summary>Builds the station and returns its lamps' lights.</summary>
    public static IReadOnlyList<Light> Build(World world, SandboxPalette p)
    {
        var c = SandboxLayout.StationCentre;
        var root = world.Create("Station", c);
        var t = root.Transform;
        float length = 2 * SandboxLayout.PlatformHalfLength;
        SandboxShapes.Part(world, t, "Platform", MeshFactory.Box(new Vector3(length, 1f, 4.6f)), p.Concrete, new Vector3(0, 0.5f, 0), isStatic: true);
        // A thin strip along the track side; its centre at 1.02 leaves its top at 1.045, just
        // proud of the platform top at 1.
        SandboxShapes.Part(world, t, "Edge", MeshFactory.Box(new Vector3(length, 0.05f, 0.35f)), p.Trim, new Vector3(0, 1.02f, 2.05f), isStatic: true);
        SandboxShapes.Part(world, t, "Canopy", MeshFactory.Box(new Vector3(28, 0.3f, 5.2f)), p.Canopy, new Vector3(0, 5.2f, -0.2f), isStatic: true);
        SandboxShapes.Part(world, t, "Building", MeshFactory.Box(new Vector3(14, 5, 6)), p.Brick, new Vector3(0, 2.5f, -6.4f), isStatic: true);
        // Gable runs its ridge along z, so a quarter turn lays it along the building's length. The
        // 15 by 7 roof then overhangs the 14 by 6 walls by 0.5 on each side.
        SandboxShapes.Part(world, t, "BuildingRoof", SandboxShapes.Gable(new Vector3(7f, 2.4f, 15f)), p.DarkRoof, new Vector3(0, 5f, -6.4f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), isStatic: true);
        var pole = MeshFactory.Cylinder(0.12f, 4.2f, 8);
        var head = MeshFactory.Box(new Vector3(0.5f, 0.35f, 0.5f));
        var lights = new List<Light>();
        for (int i = 0; i < LampCount; i++)
        {
            // Four lamps stand at -12, -4, 4 and 12, under a canopy that ends at 14 either way; a
            // fifth would land at 20, beyond it.
            float x = -12 + i * 8;
            SandboxShapes.Part(world, t, "Pole", pole, p.Post, new Vector3(x, 3.1f, -1.2f), isStatic: true);
            SandboxShapes.Part(world, t, "LampHead", head, p.Lamp, new Vector3(x, 5.35f, -1.2f), isStatic: true);
            // Hangs below the canopy's underside at 5.05 and 0.6 in front of the pole.
            var lamp = world.Create("LampLight", new Vector3(x, 4.9f, -0.6f), t).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = new Color(1f, 0.84f, 0.55f);
            lamp.Intensity = 1.2f;
            lamp.Range = 13f;
            lights.Add(lamp);
        }
        return lights;
    }
}
