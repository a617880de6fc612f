using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/>'s 3D part with raylib: merged static scenery, dynamic
/// meshes, the sky behind them, transparent draws, particles. Call <see cref="Draw"/> between BeginDrawing and EndDrawing, before the UI.
/// Axes: our world is left-handed and GL's right-handed; the view ends with a mirror of z (see
/// <see cref="ViewSetup"/>), which makes our clockwise front faces GL back faces, so the 3D pass
/// culls GL front faces and restores raylib's usual culling afterwards for 2D drawing.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>Fog thicker than this fraction hides a surface completely, so it is culled.</summary>
    const float OpaqueFog = 0.996f;

    readonly LitShader lit;
    readonly SkyPainter sky = new();
    readonly ParticlePainter particles = new();
    readonly MeshCache meshes = new();
    readonly StaticBatches statics = new();
    readonly List<(float Depth, MeshDraw Draw, Raylib_cs.Mesh Gpu, BoundingSphere Bounds)> transparent = [];
    int triangles;

    /// <summary>Opacity of the soft shadow patches this frame: 0 with a shadow map or no sun.</summary>
    float blobAlpha;
    readonly List<StaticBatch> transparentStatics = [];
    readonly List<StaticBatch> drawnStatics = [];

    /// <summary>Below this sun strength (night, a dark stretch) the sun casts no shadow: the
    /// lamps light the scene.</summary>
    const float ShadowlessSun = 0.15f;

    readonly Log log;
    ShadowMap? shadowMap;

    public RaylibRenderer(Log log)
    {
        this.log = log;
        lit = new LitShader(log);
    }

    /// <summary>Counters of the last drawn frame.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>False when the scene shader failed and flat colours stand in.</summary>
    public bool IsLit => lit.IsLit;

    /// <summary>Dynamic meshes with a GPU copy at the moment.</summary>
    public int CachedMeshes => meshes.Count;

    internal LitShader Shader => lit;
    internal IReadOnlyList<StaticBatch> StaticBatches => statics.Batches;

    /// <summary>The merged chunks the last frame drew, in drawing order.</summary>
    internal IReadOnlyList<StaticBatch> DrawnStatics => drawnStatics;

    internal SkyPainter Sky => sky;
    internal ParticlePainter Particles => particles;

    /// <summary>View distance and shadow detail; takes effect from the next frame.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Full;

    /// <summary>Draws the frame into a <paramref name="width"/>×<paramref name="height"/> pixel screen:
    /// opaque scenery, then the sky into the pixels left (depth-tested, so
    /// it costs only what shows), then transparent draws far to near and the particles.</summary>
    public void Draw(RenderFrame frame, int width, int height)
    {
        var view = new ViewSetup(frame.Camera, frame.CameraShake, height > 0 ? (float)width / height : 1f);
        float fogDistance = VisibleDistance(view.Far, frame.Fog);
        float maxDistance = MathF.Min(fogDistance, Quality.ViewDistance);
        int drawCalls = 0;
        triangles = 0;

        Raylib.ClearBackground(frame.ClearColor.WithAlpha(1f).ToRaylib());
        bool skyAfter = frame.Sky.Enabled && sky.CanPaintBehind;
        if (frame.Sky.Enabled && !skyAfter)
        {
            SkyPainter.PaintFlat(frame.Sky, width, height);
            drawCalls++;
        }

        statics.Update(frame);
        float shadow = SunShadow(frame.Sun);
        bool mapped = shadow > 0 && Quality.Shadows == ShadowDetail.Map && lit.IsLit && (shadowMap ??= new ShadowMap(log)).Available;
        blobAlpha = mapped ? 0f : shadow;
        if (mapped) drawCalls += DrawShadowMap(frame, view, width, height);
        Begin3D(view);
        lit.SetFrame(frame, view, DistanceHaze.For(frame, Quality.ViewDistance, fogDistance));
        lit.SetShadows(shadowMap, mapped ? shadow * 0.75f : 0f);

        int staticDrawn = 0;
        transparentStatics.Clear();
        drawnStatics.Clear();
        float detailScale = Quality.DetailScale;
        foreach (var batch in statics.Batches)
        {
            if (batch.Band is { } band && !band.Contains(view.Position, detailScale)) continue;
            if (batch.Shadow == ShadowRole.Blob && blobAlpha <= 0) continue;
            if (!view.SphereVisible(batch.Center, batch.Radius, MathF.Min(maxDistance, batch.CullDistance * detailScale))) continue;
            if (batch.Material.Color.A < 1f) { transparentStatics.Add(batch); continue; }
            DrawBatch(batch);
            staticDrawn++;
        }

        int dynamicDrawn = 0, culled = 0;
        transparent.Clear();
        foreach (var draw in frame.Dynamic)
        {
            if (draw.Shadow == ShadowRole.Blob && blobAlpha <= 0) continue;
            if (!IsVisible(draw, view, MathF.Min(maxDistance, draw.CullDistance * detailScale), out float depth, out var bounds) || !meshes.TryGet(draw.Mesh, out var gpu)) { culled++; continue; }
            if (draw.Material.Color.A < 1f) { transparent.Add((depth, draw, gpu, bounds)); continue; }
            DrawDynamic(draw, gpu, bounds);
            dynamicDrawn++;
        }

        if (skyAfter)
        {
            sky.PaintBehind(frame.Sky, frame.SkyDetail, view);
            drawCalls++;
        }

        foreach (var batch in transparentStatics) { DrawBatch(batch); staticDrawn++; }
        transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, draw, gpu, bounds) in transparent) { DrawDynamic(draw, gpu, bounds); dynamicDrawn++; }
        drawCalls += staticDrawn + dynamicDrawn;

        drawCalls += particles.Paint(frame.Particles, view, maxDistance);
        End3D();
        meshes.EndFrame();
        LastFrame = new RenderStats(drawCalls, staticDrawn, statics.Batches.Count, dynamicDrawn, culled, frame.Particles.Count, triangles);
    }

    /// <summary>How far anything can be seen: the far plane, or less where fog swallows all.</summary>
    internal static float VisibleDistance(float far, FogState fog)
    {
        if (!fog.Enabled || fog.Density <= 0) return far;
        return MathF.Min(far, Math.Max(fog.Start, 0f) - MathF.Log(1f - OpaqueFog) / fog.Density);
    }

    static bool IsVisible(in MeshDraw draw, in ViewSetup view, float maxDistance, out float depth, out BoundingSphere bounds)
    {
        var mesh = draw.Mesh;
        var w = draw.World;
        var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, w);
        float scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).Length(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).Length(), new Vector3(w.M31, w.M32, w.M33).Length()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        depth = Vector3.Dot(center - view.Position, view.Forward);
        bounds = new BoundingSphere(center, radius);
        return view.SphereVisible(center, radius, maxDistance);
    }

    /// <summary>How dark the sun's shadows are (0..1): none at night or in a dark stretch.</summary>
    static float SunShadow(in DirectionalLightData sun)
    {
        if (!sun.Enabled) return 0f;
        float strength = sun.Intensity * MathF.Max(sun.Color.R, MathF.Max(sun.Color.G, sun.Color.B));
        return Math.Clamp((strength - ShadowlessSun) / 0.5f, 0f, 1f);
    }

    /// <summary>Draws every caster near the camera into the sun's depth map; returns the draw calls.</summary>
    int DrawShadowMap(RenderFrame frame, in ViewSetup view, int width, int height)
    {
        var map = shadowMap!;
        map.Aim(view, frame.Sun.Direction.LengthSquared() > 1e-12f ? frame.Sun.Direction : -Vector3.UnitY);
        var previous = map.Begin();
        int calls = 0;
        foreach (var batch in statics.Batches)
        {
            if (batch.Shadow != ShadowRole.Caster || !map.MayCast(batch.Center, batch.Radius)) continue;
            map.Cast(batch.Gpu, Matrix4x4.Identity);
            calls++;
        }
        foreach (var draw in frame.Dynamic)
        {
            if (draw.Shadow != ShadowRole.Caster) continue;
            IsVisible(draw, view, float.PositiveInfinity, out _, out var bounds);
            if (!map.MayCast(bounds.Center, bounds.Radius) || !meshes.TryGet(draw.Mesh, out var gpu)) continue;
            map.Cast(gpu, Matrix4x4.Transpose(draw.World));
            calls++;
        }
        ShadowMap.End(previous, width, height);
        return calls;
    }

    void DrawBatch(in StaticBatch batch)
    {
        lit.Use(batch.Material, batch.Shadow == ShadowRole.Blob ? blobAlpha : 1f);
        lit.UseLightsNear(batch.Center, batch.Radius);
        triangles += batch.Gpu.TriangleCount;
        drawnStatics.Add(batch);
        Raylib.DrawMesh(batch.Gpu, lit.Material, Matrix4x4.Identity);
    }

    void DrawDynamic(in MeshDraw draw, Raylib_cs.Mesh gpu, BoundingSphere bounds)
    {
        lit.Use(draw.Material, draw.Shadow == ShadowRole.Blob ? blobAlpha : 1f);
        lit.UseLightsNear(bounds.Center, bounds.Radius);
        triangles += gpu.TriangleCount;
        bool mirrored = draw.World.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(CullBack);
        Raylib.DrawMesh(gpu, lit.Material, Matrix4x4.Transpose(draw.World));
        if (mirrored) Rlgl.SetCullFace(CullFront);
    }

    static void Begin3D(in ViewSetup view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
        Rlgl.SetCullFace(CullFront);
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        statics.Dispose();
        meshes.Dispose();
        shadowMap?.Dispose();
        particles.Dispose();
        sky.Dispose();
        lit.Dispose();
    }
}
