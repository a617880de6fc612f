using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Rendering;
using Material = TrainGame.Engine.Rendering.Material;
using EMesh = TrainGame.Engine.Rendering.Mesh;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// One frame the engine drew, kept for the bare loop to draw again: its view and lights, the
/// dynamic meshes the renderer's culling keeps, already in drawing order (opaque, then
/// transparent back to front) with their GPU copies and raylib matrices, its particles and its
/// UI commands. The bare loop then spends nothing on deciding what to draw.
/// </summary>
sealed class FrameCopy
{
    public readonly record struct Draw(Raylib_cs.Mesh Gpu, Matrix4x4 RaylibWorld, Material Material, bool Mirrored, BoundingSphere Bounds);

    FrameCopy(RenderFrame lights, Draw[] draws, int opaqueDraws, StaticBatch[] statics, UiDrawCommand[] ui, float viewDistance)
    {
        Lights = lights;
        Draws = draws;
        OpaqueDraws = opaqueDraws;
        Statics = statics;
        Ui = ui;
        ViewDistance = viewDistance;
    }

    /// <summary>The merged chunks the renderer drew, in its order.</summary>
    public StaticBatch[] Statics { get; }

    /// <summary>How many of <see cref="Draws"/> come before the sky.</summary>
    public int OpaqueDraws { get; }

    public float ViewDistance { get; }

    /// <summary>Camera, sky, fog, ambient, sun, point lights and particles of the frame.</summary>
    public RenderFrame Lights { get; }

    public Draw[] Draws { get; }
    public UiDrawCommand[] Ui { get; }

    public static FrameCopy Of(RenderFrame frame, float aspect, GpuMeshes gpu, RaylibRenderer renderer)
    {
        var lights = new RenderFrame
        {
            Camera = frame.Camera, CameraShake = frame.CameraShake, ClearColor = frame.ClearColor,
            Sky = frame.Sky, SkyDetail = frame.SkyDetail, Fog = frame.Fog, Ambient = frame.Ambient, Sun = frame.Sun,
        };
        lights.PointLights.AddRange(frame.PointLights);
        lights.Particles.AddRange(frame.Particles);
        var view = new ViewSetup(frame.Camera, frame.CameraShake, aspect);
        float far = MathF.Min(RaylibRenderer.VisibleDistance(view.Far, frame.Fog), renderer.Quality.ViewDistance);
        var opaque = new List<Draw>();
        var transparent = new List<(float Depth, Draw Draw)>();
        foreach (var d in frame.Dynamic)
        {
            if (!Visible(d, view, MathF.Min(far, d.CullDistance * renderer.Quality.DetailScale), out float depth, out var bounds) || !gpu.TryGet(d.Mesh, out var mesh)) continue;
            var draw = new Draw(mesh, Matrix4x4.Transpose(d.World), d.Material, d.World.GetDeterminant() < 0, bounds);
            if (d.Material.Color.A < 1f) transparent.Add((depth, draw));
            else opaque.Add(draw);
        }
        transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        return new FrameCopy(lights, [.. opaque, .. transparent.Select(t => t.Draw)], opaque.Count, [.. renderer.DrawnStatics], [.. frame.Ui], renderer.Quality.ViewDistance);
    }

    /// <summary>The renderer's bounding-sphere test.</summary>
    static bool Visible(in MeshDraw draw, in ViewSetup view, float far, out float depth, out BoundingSphere bounds)
    {
        var w = draw.World;
        var center = Vector3.Transform((draw.Mesh.BoundsMin + draw.Mesh.BoundsMax) * 0.5f, w);
        float scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).Length(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).Length(), new Vector3(w.M31, w.M32, w.M33).Length()));
        float radius = (draw.Mesh.BoundsMax - draw.Mesh.BoundsMin).Length() * 0.5f * scale;
        depth = Vector3.Dot(center - view.Position, view.Forward);
        bounds = new BoundingSphere(center, radius);
        return view.SphereVisible(center, radius, far);
    }

    /// <summary>The bare loop's own GPU copies of the dynamic meshes, uploaded once each.</summary>
    public sealed class GpuMeshes : IDisposable
    {
        readonly Dictionary<EMesh, Raylib_cs.Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

        public bool TryGet(EMesh mesh, out Raylib_cs.Mesh gpu)
        {
            gpu = default;
            if (mesh.TriangleCount == 0) return false;
            if (!uploaded.TryGetValue(mesh, out gpu)) uploaded[mesh] = gpu = MeshUpload.Upload(GeometryBuffer.FromLocal(mesh));
            return true;
        }

        public void Dispose()
        {
            foreach (var gpu in uploaded.Values) MeshUpload.Unload(gpu);
            uploaded.Clear();
        }
    }
}
