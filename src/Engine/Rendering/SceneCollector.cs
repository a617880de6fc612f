/*
 * Turns the world's registered renderers, lights and particle systems, plus its render settings,
 * into plain draw data once per call of Collect. The steps share one frame and run in a fixed
 * order: settings write the sky and fog first, lights then add the sun's direction to that sky,
 * and particles come last because their shading is handed the frame. Everything is rebuilt on each
 * call except the static list, which is kept until the registry's static version moves or a
 * different frame is passed in.
 */
using System.Numerics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Fills a <see cref="RenderFrame"/> from the world once per frame: the main camera's view,
/// fog, sky, ambient light, the sun and the nearest point and spot lights, the meshes to draw and the
/// live particles. Moving meshes and particles beyond <see cref="DrawDistance"/> of the camera
/// are left out; the static set is gathered again only when it changes, and is culled by the
/// backend per merged batch.
/// </summary>
public sealed class SceneCollector(World world, Func<CameraView?>? cameraView = null)
{
    readonly RenderRegistry registry = RenderRegistry.Of(world);
    /// <summary>
    /// Scratch list reused between frames. Distance runs to the edge of the light's range, so it is
    /// negative when the camera stands inside it.
    /// </summary>
    readonly List<(Light Light, float Distance)> pointCandidates = [];
    RenderFrame? lastFrame;
    /// <summary>
    /// Registry version at the last static gathering. The registry counts up from 0, so -1 matches
    /// nothing before the first one.
    /// </summary>
    int gatheredStaticVersion = -1;

    /// <summary>Farthest distance from the camera at which moving meshes, particles and point
    /// lights are drawn, in scene units.</summary>
    public float DrawDistance { get; set; } = 1000f;

    /// <summary>Most point lights handed to the backend; the nearest win.</summary>
    public int MaxPointLights { get; set; } = 8;

    /// <summary>
    /// Clearing the frame leaves its static list alone, which CollectStatic relies on. When there
    /// is no camera view, the frame keeps the one it already held.
    /// </summary>
    public void Collect(RenderFrame frame)
    {
        frame.Clear();
        if (cameraView?.Invoke() is { } view) frame.Camera = view;
        frame.CameraShake = world.Platform.Vibration is CameraShakeVibration shake ? shake.Sample(world.Clock.UnscaledTime) : Vector3.Zero;
        var eye = frame.Camera.Position;
        CollectSettings(frame);
        CollectLights(frame, eye);
        CollectDynamic(frame, eye);
        CollectStatic(frame);
        CollectParticles(frame, eye);
    }

    /// <summary>
    /// Without a settings system the frame's fog, sky and colours stay as they were.
    /// </summary>
    void CollectSettings(RenderFrame frame)
    {
        var settings = world.GetSystem<RenderSettings>();
        if (settings is null) return;
        // Fog wins over haze: haze is used only with fog off and a density above 0. With both off,
        // the first branch yields a disabled fog state.
        frame.Fog = settings.FogEnabled || settings.HazeDensity <= 0
            ? new FogState(settings.FogEnabled, settings.FogColor, settings.FogStartDistance, Math.Max(0f, settings.FogDensity))
            : new FogState(true, settings.HazeColor, settings.HazeStartDistance, settings.HazeDensity);
        frame.Ambient = settings.AmbientLight;
        frame.ClearColor = settings.BackgroundColor;
        var sky = settings.Skybox;
        // A graded sky already carries its brightness, so it gets exposure 1. Otherwise a property
        // of 0.25 against a reference of 0.5 gives 0.5.
        frame.Sky = sky is null ? default : new SkyState(true, sky.Zenith, sky.Horizon, sky.Graded ? 1f : sky.RelativeExposure);
        frame.SkyDetail = sky is null ? default : new SkyDetail(default, sky.Disc, sky.CloudCover, sky.CloudColor, sky.Stars);
    }

    void CollectLights(RenderFrame frame, Vector3 eye)
    {
        Light? sun = null;
        pointCandidates.Clear();
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional)
            {
                // Among several directional lights the lowest Sequence becomes the sun, whatever
                // order the registry holds them in.
                if (sun is null || light.SceneObject.Sequence < sun.SceneObject.Sequence) sun = light;
                continue;
            }
            if (light.Intensity <= 0) continue;
            // A light 1010 units away with range 20 counts as 990, so it passes a draw distance of
            // 1000 because its light still reaches inside.
            float distance = Vector3.Distance(eye, light.Transform.Position) - light.Range;
            if (distance <= DrawDistance) pointCandidates.Add((light, distance));
        }
        frame.Sun = sun is null ? default : new DirectionalLightData(true, sun.Transform.Forward, sun.Color, sun.Intensity);
        // The light's forward points away from the sun, so it is negated to point towards it. This
        // must follow CollectSettings, which overwrites the whole SkyDetail.
        if (sun is not null) frame.SkyDetail = frame.SkyDetail with { SunDirection = -sun.Transform.Forward };
        // List.Sort is not stable, so equal distances fall back to Sequence; otherwise tied lights
        // could swap in and out at the MaxPointLights cut.
        pointCandidates.Sort((a, b) => a.Distance != b.Distance
            ? a.Distance.CompareTo(b.Distance)
            : a.Light.SceneObject.Sequence.CompareTo(b.Light.SceneObject.Sequence));
        for (int i = 0; i < pointCandidates.Count && i < MaxPointLights; i++)
        {
            var light = pointCandidates[i].Light;
            var cone = light.Type == LightType.Spot ? SpotCone.FromAngles(light.Transform.Forward, light.InnerSpotAngle, light.SpotAngle) : default;
            frame.PointLights.Add(new PointLightData(light.Transform.Position, light.Color, light.Intensity, light.Range, cone));
        }
    }

    void CollectDynamic(RenderFrame frame, Vector3 eye)
    {
        var renderers = registry.Dynamic;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not { } mesh || r.Material is not { } material) continue;
            var matrix = r.Transform.LocalToWorld;
            if (IsBeyondDrawDistance(mesh, matrix, eye, MathF.Min(DrawDistance, r.CullDistance))) continue;
            frame.Dynamic.Add(new MeshDraw(mesh, matrix, material, r.CullDistance, Shadow: r.Shadow));
        }
    }

    /// <summary>
    /// Tests a bounding sphere, so a mesh is dropped only when its nearest possible point lies
    /// beyond the limit.
    /// </summary>
    static bool IsBeyondDrawDistance(Mesh mesh, Matrix4x4 matrix, Vector3 eye, float limit)
    {
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) / 2, matrix);
        // The lengths of the matrix's first three rows are the axis scales. Taking the largest
        // keeps the sphere big enough under uneven scaling: scales 1, 2 and 3 give 3.
        float scale = MathF.Max(new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
            MathF.Max(new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(), new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()));
        float radius = ((mesh.BoundsMax - mesh.BoundsMin) / 2).Length() * scale;
        return Vector3.Distance(eye, centre) - radius > limit;
    }

    /// <summary>Gathers the static draws again when the static set changed, or when one of its
    /// objects moved after all (logged once: a moving object should not be static).</summary>
    void CollectStatic(RenderFrame frame)
    {
        var statics = registry.Static;
        for (int i = 0; i < statics.Count; i++)
        {
            var r = statics[i];
            if (r.Transform.Version == r.GatheredTransformVersion) continue;
            // Warns only if nothing else already forces a gathering, so a renderer that has just
            // joined the set is not reported as moved.
            if (!r.WarnedMoved && frame == lastFrame && gatheredStaticVersion == registry.StaticVersion)
            {
                r.WarnedMoved = true;
                world.Log.Warning($"Static renderer {r.SceneObject.Path} moved; its merged batch is rebuilt");
            }
            // Raising the version makes the check below fail and tells the backend to merge again.
            // One moved renderer is enough, since the whole set is gathered.
            registry.StaticChanged();
            break;
        }
        if (frame == lastFrame && gatheredStaticVersion == registry.StaticVersion) return;
        frame.Static.Clear();
        var ordered = new List<MeshRenderer>(statics.Count);
        for (int i = 0; i < statics.Count; i++) ordered.Add(statics[i]);
        ordered.Sort((a, b) => a.SceneObject.Sequence.CompareTo(b.SceneObject.Sequence));
        foreach (var r in ordered)
        {
            // Recorded even for a renderer lacking a mesh or material; otherwise it would look
            // moved on every frame and force endless rebuilds.
            r.GatheredTransformVersion = r.Transform.Version;
            if (r.Mesh is { } mesh && r.Material is { } material) frame.Static.Add(new MeshDraw(mesh, r.Transform.LocalToWorld, material, r.CullDistance, r.Band, r.Shadow));
        }
        lastFrame = frame;
        gatheredStaticVersion = registry.StaticVersion;
        frame.StaticVersion = registry.StaticVersion;
    }

    void CollectParticles(RenderFrame frame, Vector3 eye)
    {
        float limit = DrawDistance * DrawDistance;
        var systems = registry.Particles;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            var live = ps.LiveParticles;
            if (live.IsEmpty) continue;
            bool local = ps.SimulationSpace == ParticleSpace.Local;
            var matrix = local ? ps.Transform.LocalToWorld : Matrix4x4.Identity;
            foreach (ref readonly var p in live)
            {
                var position = local ? Vector3.Transform(p.Position, matrix) : p.Position;
                if (Vector3.DistanceSquared(eye, position) > limit) continue;
                // Stays below 1, because ParticleSystem removes particles that reach their
                // lifetime, and that lifetime is at least 0.001, so the division holds.
                float t = p.Age / p.Lifetime;
                // With a birth size of 0.2 and SizeAtEnd 3, a particle halfway through its life
                // measures 0.2 * (1 + 2 * 0.5) = 0.4.
                float size = p.Size * (1f + (ps.SizeAtEnd - 1f) * t);
                var color = Color.Lerp(ps.StartColor, ps.EndColor, t);
                if (ps.TakesLight) color = ParticleLighting.Shade(color, frame, Vector3.Distance(eye, position));
                frame.Particles.Add(new ParticleDraw(position, size, color));
            }
        }
    }
}
