using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The garage's 3D stage. The row object carries the nine locomotives on one long track, placed
/// so that with the row at the position of locomotive n, locomotive n stands at the display spot
/// (the row's first position) in front of the camera. The shed around the spot stays still while
/// the row glides through it; the locomotives face the way the row moves when "next" is pressed.
/// </summary>
static class GarageStage
{
    static readonly Vector3 Spot = GarageRows.Positions[0];

    /// <summary>Direction from locomotive 0 towards locomotive 8 along the row.</summary>
    static readonly Vector3 Along = Vector3.Normalize(GarageRows.Positions[0] - GarageRows.Positions[^1]);

    /// <summary>Across the row, towards the camera.</summary>
    static readonly Vector3 Across = new(-Along.Z, 0, Along.X);

    /// <summary>The rail line lies this far below the row's own height, where the wheels stand.</summary>
    const float RailDrop = 0.6f;

    public static SceneObject Build(World world)
    {
        Lighting(world);
        Shed(world);
        Camera(world);
        return Row(world);
    }

    static SceneObject Row(World world)
    {
        var row = world.Create("TrainRow", Spot);
        var track = new ModelBuilder();
        var places = GarageRows.Positions.Select(p => Spot - p).ToArray();
        float yaw = Yaw(-Along);
        for (int i = 0; i < places.Length; i++)
        {
            var holder = world.Create($"Stand{i}", places[i], row.Transform);
            holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            LocomotiveModels.Build(i, world, holder.Transform);
        }
        var drop = new Vector3(0, -RailDrop, 0);
        Landscape.Track(track, places[0] - Along * 80 + drop, places[0] + drop, MenuBackdrop.Gauge, 1.6f);
        for (int i = 0; i + 1 < places.Length; i++) Landscape.Track(track, places[i] + drop, places[i + 1] + drop, MenuBackdrop.Gauge, 1.6f);
        Landscape.Track(track, places[^1] + drop, places[^1] + Along * 80 + drop, MenuBackdrop.Gauge, 1.6f);
        track.Build(world, "RowTrack", row.Transform);
        return row;
    }

    static void Lighting(World world)
    {
        var settings = RenderSettings.Of(world);
        settings.Reset();
        var horizon = new Color(0.36f, 0.3f, 0.36f);
        settings.Skybox = new SkyMaterial(new Color(0.08f, 0.1f, 0.2f), horizon);
        settings.BackgroundColor = horizon;
        settings.AmbientLight = new Color(0.36f, 0.37f, 0.44f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.16f, 0.16f, 0.22f);
        settings.FogStartDistance = 60;
        settings.FogDensity = 0.012f;
        var sun = world.Create("ShedLight").AddComponent<Light>();
        sun.Intensity = 0.55f;
        sun.Color = new Color(0.9f, 0.92f, 1f);
        sun.Transform.LocalEulerAngles = new Vector3(62, Yaw(-Across), 0);
        foreach (float k in (ReadOnlySpan<float>)[-14f, 0f, 14f])
        {
            var lamp = world.Create("Lamp", Spot + Along * k + Across * 4 + new Vector3(0, 15, 0)).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = new Color(1f, 0.86f, 0.64f);
            lamp.Intensity = 1.3f;
            lamp.Range = 34;
        }
    }

    static void Shed(World world)
    {
        var m = new ModelBuilder();
        var floor = Spot + new Vector3(0, -RailDrop - 0.05f, 0);
        var concrete = new Color(0.5f, 0.5f, 0.52f);
        var brick = new Color(0.52f, 0.28f, 0.22f);
        var steel = new Color(0.22f, 0.24f, 0.28f);
        float yaw = Yaw(Along);
        m.Add(MeshFactory.Plane(600, 600, concrete, 6, 6), floor, Vector3.One, Color.White);
        var back = floor - Across * 18;
        m.Box(back + new Vector3(0, 13, 0), new Vector3(1, 26, 240), brick, new Vector3(0, yaw, 0));
        for (float k = -110; k <= 110; k += 22)
        {
            m.Box(back + Along * k + Across * 0.8f + new Vector3(0, 13, 0), new Vector3(1.2f, 26, 1.4f), steel, new Vector3(0, yaw, 0));
            m.Box(back + Along * (k + 11) + Across * 0.6f + new Vector3(0, 14, 0), new Vector3(0.3f, 9, 12), new Color(0.62f, 0.74f, 0.86f), new Vector3(0, yaw, 0));
            m.Box(back + Along * k + Across * 20 + new Vector3(0, 25, 0), new Vector3(42, 0.8f, 0.8f), steel, new Vector3(0, yaw, 0));
        }
        m.Box(back + Across * 20 + new Vector3(0, 26.5f, 0), new Vector3(44, 0.4f, 240), new Color(0.16f, 0.17f, 0.2f), new Vector3(0, yaw, 0));
        m.Box(floor + Across * 5 + new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.04f, 240), MenuPalette.Gold, new Vector3(0, yaw, 0));
        m.Build(world, "Shed", isStatic: true);
    }

    static void Camera(World world)
    {
        var eye = world.Create("GarageCamera", Spot + Across * 20 - Along * 11 + new Vector3(0, 6f, 0));
        eye.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 44;
        eye.Transform.LookAt(Spot + new Vector3(0, 2.2f, 0) - Along * 1.5f);
        MenuEars.Attach(eye);
    }

    /// <summary>The yaw in degrees that turns +z towards <paramref name="direction"/>.</summary>
    static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;
}
