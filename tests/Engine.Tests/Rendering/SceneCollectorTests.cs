/*
 * Checks what SceneCollector.Collect writes into a RenderFrame from the state of a World: mesh
 * draws, lights, fog, sky and camera. Tests build objects through the Renderer and AddLight
 * helpers, collect, change something and collect again into the same frame, so one result can be
 * compared with the one before. The collector reads the camera through a delegate, which lets a
 * test move the view between collections. xUnit makes a new instance of the class for each test
 * case, so the world, frame and collector start fresh, while the mesh and material are static and
 * shared.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Rendering;

public class SceneCollectorTests
{
    static readonly Mesh Cube = MeshFactory.Box(Vector3.One);
    static readonly Material Grey = new(Color.Grey);

    readonly World world = new();
    readonly RenderFrame frame = new();
    CameraView camera = new(Vector3.Zero, Quaternion.Identity, 60, 0.1f, 2000);
    readonly SceneCollector collector;

    /// <summary>
    /// The lambda captures the field, not its current value, so assigning a new CameraView to
    /// camera takes effect at the next Collect. The draw distance of 100 is what the culling tests
    /// choose their positions around.
    /// </summary>
    public SceneCollectorTests() => collector = new SceneCollector(world, () => camera) { DrawDistance = 100 };

    /// <summary>
    /// Leaving out the mesh gives the shared Cube, and the first test relies on that reference to
    /// recognise its draws.
    /// </summary>
    MeshRenderer Renderer(string name, Vector3 at, bool isStatic, Mesh? mesh = null)
    {
        var r = world.Create(name, at).AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Cube;
        r.Material = Grey;
        r.IsStatic = isStatic;
        return r;
    }

    Light AddLight(string name, LightType type, Vector3 at, float intensity = 1, float range = 10)
    {
        var l = world.Create(name, at).AddComponent<Light>();
        l.Type = type;
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }

    [Fact]
    public void Static_and_moving_meshes_go_to_their_own_lists_and_the_static_version_marks_each_change()
    {
        var house = Renderer("House", new Vector3(0, 0, 10), isStatic: true);
        var tree = Renderer("Tree", new Vector3(5, 0, 10), isStatic: true);
        Renderer("Sheep", new Vector3(0, 0, 5), isStatic: false);
        collector.Collect(frame);
        // A draw carries no object name, so NameAt works back from its world matrix. The
        // comparison also fixes the order of the static list.
        Assert.Equal(["House", "Tree"], frame.Static.Select(d => d.Mesh == Cube ? NameAt(d) : "?"));
        Assert.Single(frame.Dynamic);
        int version = frame.StaticVersion;

        collector.Collect(frame);
        Assert.Equal(version, frame.StaticVersion);

        // Each change is followed by its own Collect, and version is then moved on, so every step
        // is compared with the step just before it and not with the start.
        var changes = new Action[]
        {
            () => tree.Enabled = false,
            () => tree.Enabled = true,
            () => house.Mesh = MeshFactory.Sphere(1),
            () => tree.SceneObject.SetActive(false),
            () => house.IsStatic = false,
        };
        // Starting from House and Tree: disabling Tree leaves 1, enabling it gives 2, a new mesh
        // on House keeps 2, deactivating Tree leaves 1, and House turning non-static leaves 0.
        int[] expectedStatic = [1, 2, 2, 1, 0];
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i]();
            collector.Collect(frame);
            Assert.NotEqual(version, frame.StaticVersion);
            Assert.Equal(expectedStatic[i], frame.Static.Count);
            version = frame.StaticVersion;
        }
        // House has joined Sheep among the moving meshes, while Tree is still inactive and in
        // neither list.
        Assert.Equal(2, frame.Dynamic.Count);
    }

    /// <summary>
    /// Matches on exact matrix equality, so objects looked up this way need distinct transforms.
    /// First throws if no renderer has the matrix.
    /// </summary>
    string NameAt(MeshDraw d) => world.FindAll<MeshRenderer>().First(r => r.Transform.LocalToWorld == d.World).Name;

    [Fact]
    public void A_scene_load_replaces_the_static_set()
    {
        world.Scenes.Register("A", 0, w => Renderer("Hill", new Vector3(0, 0, 20), isStatic: true));
        world.Scenes.Register("B", 1, w => Renderer("Bridge", new Vector3(0, 0, 30), isStatic: true));
        world.Scenes.LoadScene("A");
        // LoadScene only queues the load, which is carried out at the end of a frame, so a frame
        // must run before collecting.
        world.Frame(1 / 60f);
        collector.Collect(frame);
        int version = frame.StaticVersion;
        world.Scenes.LoadScene("B");
        world.Frame(1 / 60f);
        collector.Collect(frame);
        Assert.NotEqual(version, frame.StaticVersion);
        // Assert.Single returns the one element, so this shows both that Hill is gone and that the
        // draw left is Bridge.
        Assert.Equal(new Vector3(0, 0, 30), Assert.Single(frame.Static).World.Translation);
    }

    [Fact]
    public void Moving_meshes_beyond_the_draw_distance_are_culled_by_their_bounds()
    {
        Renderer("Near", new Vector3(0, 0, 50), isStatic: false);
        Renderer("Far", new Vector3(0, 0, 150), isStatic: false);
        // A long wall whose centre is far away but whose end reaches into range.
        var wall = Renderer("Wall", new Vector3(0, 0, 160), isStatic: false, MeshFactory.Box(new Vector3(1, 1, 150)));
        // The cube is stretched 150-fold along z. Its centre at 160 is out of range but its near
        // end is not, so culling has to use bounds with the scale applied, not those of the bare
        // mesh.
        var scaled = Renderer("Scaled", new Vector3(0, 0, 160), isStatic: false);
        scaled.Transform.LocalScale = new Vector3(1, 1, 150);
        collector.Collect(frame);
        Assert.Equal(3, frame.Dynamic.Count);
        // Only Far sits at z 150, so its translation is enough to identify it.
        Assert.DoesNotContain(frame.Dynamic, d => d.World.Translation.Z == 150);

        // From z 120, Near is 70 away, Far 30, and Wall and Scaled 40, so all four come within the
        // draw distance of 100.
        camera = camera with { Position = new Vector3(0, 0, 120) };
        collector.Collect(frame);
        Assert.Equal(4, frame.Dynamic.Count);
        Assert.NotNull(wall);
    }

    [Fact]
    public void A_renderers_cull_distance_shortens_the_draw_distance_and_reaches_the_static_draws()
    {
        // Detail is 50 away, inside the collector's 100 but beyond its own 30, so it is dropped;
        // Bolt at 20 passes both limits.
        Renderer("Detail", new Vector3(0, 0, 50), isStatic: false).CullDistance = 30;
        Renderer("Bolt", new Vector3(0, 0, 20), isStatic: false).CullDistance = 30;
        var rail = Renderer("Rail", new Vector3(0, 0, 50), isStatic: true);
        collector.Collect(frame);
        int version = frame.StaticVersion;

        Assert.Equal([20f], frame.Dynamic.Select(d => d.World.Translation.Z));
        Assert.Equal(30f, frame.Dynamic[0].CullDistance);
        // A renderer whose cull distance was not set hands over infinity, meaning no limit of its
        // own.
        Assert.Equal(float.PositiveInfinity, frame.Static[0].CullDistance);

        // The value reaches the draw unchanged although it exceeds the collector's 100, and
        // changing it counts as a change of the static set.
        rail.CullDistance = 400;
        collector.Collect(frame);
        Assert.NotEqual(version, frame.StaticVersion);
        Assert.Equal(400f, frame.Static[0].CullDistance);
    }

    [Fact]
    public void The_earliest_enabled_directional_light_is_the_sun_and_the_nearest_point_lights_are_kept()
    {
        var first = AddLight("Sun", LightType.Directional, Vector3.Zero, intensity: 0.8f);
        first.Transform.LocalEulerAngles = new Vector3(50, 0, 0);
        AddLight("Moon", LightType.Directional, Vector3.Zero, intensity: 0.1f);
        // Lamps are created farthest first, from z 120 for Lamp0 down to z 10 for Lamp11. Simply
        // keeping the first four found would therefore give the wrong set, and the expected order
        // is by distance.
        for (int i = 0; i < 12; i++) AddLight($"Lamp{i}", LightType.Point, new Vector3(0, 0, 10 * (12 - i)));
        // This light stands right at the camera, so it would head the list if lights of zero
        // intensity were not left out.
        AddLight("Dark", LightType.Point, Vector3.Zero, intensity: 0);
        collector.MaxPointLights = 4;
        collector.Collect(frame);
        Assert.True(frame.Sun.Enabled);
        Assert.Equal(0.8f, frame.Sun.Intensity);
        Assert.True(Vector3.Distance(first.Transform.Forward, frame.Sun.Direction) < 1e-5f);
        Assert.Equal([10f, 20f, 30f, 40f], frame.PointLights.Select(p => p.Position.Z));

        // With the first light disabled the next directional one takes over, recognised by its
        // intensity of 0.1.
        first.Enabled = false;
        collector.Collect(frame);
        Assert.Equal(0.1f, frame.Sun.Intensity);
        world.FindAll<Light>().Where(l => l.Type == LightType.Directional).ToList().ForEach(l => l.SceneObject.SetActive(false));
        collector.Collect(frame);
        Assert.False(frame.Sun.Enabled);
    }

    [Fact]
    public void Fog_sky_and_ambient_come_from_the_render_settings()
    {
        var settings = RenderSettings.Of(world);
        // The settings are one instance per world, which is how values set here reach the
        // collector.
        Assert.Same(settings, RenderSettings.Of(world));
        settings.FogEnabled = true;
        settings.FogStartDistance = -605;
        // A negative density is expected to arrive as 0, whereas the negative start distance
        // passes through as it is.
        settings.FogDensity = -0.00001f;
        settings.AmbientLight = Color.Blue;
        settings.Skybox = new SkyMaterial(Color.Blue, Color.White) { ReferenceExposure = 0.5f };
        // The sky's exposure is relative to its reference: 0.25 / 0.5 gives the 0.5 expected
        // below.
        settings.Skybox.SetFloat(SkyMaterial.ExposureProperty, 0.25f);
        collector.Collect(frame);
        Assert.Equal(new FogState(true, settings.FogColor, -605, 0), frame.Fog);
        Assert.Equal(Color.Blue, frame.Ambient);
        Assert.Equal(new SkyState(true, Color.Blue, Color.White, 0.5f), frame.Sky);

        settings.Reset();
        collector.Collect(frame);
        Assert.False(frame.Fog.Enabled);
        // Reset turns the fog off, but the skybox's exposure still reads 0.25 afterwards.
        Assert.Equal(0.25f, settings.Skybox.GetFloat("_Exposure"));
    }

    [Fact]
    public void A_static_object_that_moves_after_all_is_gathered_again_and_reported_once()
    {
        var post = Renderer("Post", new Vector3(0, 0, 10), isStatic: true);
        collector.Collect(frame);
        int version = frame.StaticVersion;
        post.Transform.Position = new Vector3(0, 0, 12);
        collector.Collect(frame);
        // The second move shows that the object is still followed after the warning: the draw must
        // end at 14, while the log holds exactly one line for both moves.
        post.Transform.Position = new Vector3(0, 0, 14);
        collector.Collect(frame);
        Assert.NotEqual(version, frame.StaticVersion);
        Assert.Equal(14, Assert.Single(frame.Static).World.Translation.Z);
        Assert.Single(world.Log.Tail, l => l.Text.Contains("Static renderer Post moved"));
    }

    [Fact]
    public void The_camera_comes_from_the_provider_with_the_vibration_shake()
    {
        camera = camera with { Position = new Vector3(1, 2, 3) };
        // The shake is reported apart from the camera, so the position must equal the provider's
        // exactly even while the vibration runs.
        world.Platform.Vibration.Vibrate();
        world.Frame(1 / 60f);
        collector.Collect(frame);
        Assert.Equal(new Vector3(1, 2, 3), frame.Camera.Position);
        Assert.NotEqual(Vector3.Zero, frame.CameraShake);
    }
}
